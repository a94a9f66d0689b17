using System.Diagnostics;

namespace PawTrails.Tests.Window;

/// <summary>Starts the built game beside the tests as its own process and waits for it, with a time limit.</summary>
public sealed record ExecutableRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static ExecutableRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "PawTrails.dll");
        Assert.True(File.Exists(game), $"The game is not built beside the tests: {game}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(game);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end within {Limit}: {output.Result}{errors.Result}");
        }

        process.WaitForExit();
        return new ExecutableRun(process.ExitCode, output.Result, errors.Result);
    }
}
