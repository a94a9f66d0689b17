using System.Text;

namespace PawTrails.Engine.Storage;

/// <summary>
/// The one way the game writes a whole file: the bytes go to a temporary file beside it, reach the disk, and the
/// temporary file is renamed over the target, so a crash leaves the old file or the new one, never half of one. A
/// failure removes the temporary file and reaches the caller.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteText(string path, string text, IFileSystem? files = null) => Write(path, Utf8WithoutMark.GetBytes(text), files);

    public static void Write(string path, byte[] bytes, IFileSystem? files = null)
    {
        files ??= new DiskFileSystem();
        var temporary = path + TemporarySuffix;
        try
        {
            // A leftover or a link at the temporary name goes first, so the write never lands through a link.
            files.Delete(temporary);
            files.WriteAndFlush(temporary, bytes);
            files.Replace(temporary, path);
        }
        catch
        {
            RemoveLeftover(files, temporary);
            throw;
        }

        try
        {
            files.FlushDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (IOException)
        {
            // The file itself is complete; at worst a power cut brings back the previous one.
        }
    }

    private static void RemoveLeftover(IFileSystem files, string temporary)
    {
        try
        {
            if (files.Exists(temporary))
            {
                files.Delete(temporary);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is the one worth reporting.
        }
    }
}
