using System.Diagnostics;

namespace PawTrails.Engine.Raylib;

/// <summary>Finds a TrueType font file on the system through fontconfig.</summary>
internal static class FontLocator
{
    public static readonly string[] Families = ["DejaVu Sans", "Liberation Sans"];

    /// <summary>The first of <see cref="Families"/> that fontconfig really has, as (family, file), or null.</summary>
    public static (string Family, string File)? Find()
    {
        foreach (var family in Families)
        {
            var answer = Ask(family);
            if (answer == null)
            {
                return null;
            }

            var lines = answer.Split('\n');
            // fontconfig always answers with some font; only an exact family match counts.
            if (lines.Length == 2
                && lines[0].Split(',').Any(name => name.Trim().Equals(family, StringComparison.OrdinalIgnoreCase))
                && File.Exists(lines[1]))
            {
                return (family, lines[1]);
            }
        }

        return null;
    }

    private static string? Ask(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{family}\n%{file}");
            start.ArgumentList.Add(family);
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
