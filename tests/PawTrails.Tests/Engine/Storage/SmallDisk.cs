using System.Diagnostics;

namespace PawTrails.Tests.Engine.Storage;

/// <summary>
/// A tiny tmpfs mounted on a fresh folder, for a disk that fills up or refuses writes. Mounting needs Linux and the
/// right to mount; <see cref="TryMount"/> says why not otherwise, so the test can skip with that reason.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Mounts with tmpfs options such as "size=64k" or "ro"; null and the reason when the machine does not allow it.</summary>
    public static SmallDisk? TryMount(string options, out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            reason = "a tmpfs can only be mounted on Linux";
            return null;
        }

        var path = Directory.CreateTempSubdirectory("pawtrails-disk-").FullName;
        var (code, errors) = Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path);
        if (code == 0)
        {
            return new SmallDisk(path);
        }

        Directory.Delete(path);
        reason = $"this machine does not allow mounting a tmpfs ({errors.Trim()})";
        return null;
    }

    /// <summary>Fills the disk to the last byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static (int Code, string Errors) Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, errors);
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            return (-1, failure.Message);
        }
    }
}
