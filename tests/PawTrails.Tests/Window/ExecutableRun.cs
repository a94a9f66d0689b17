using System.Diagnostics;
using System.Text;

namespace PawTrails.Tests.Window;

/// <summary>Starts the built game beside the tests as its own process and waits for it, with a time limit.</summary>
public sealed record ExecutableRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Runs the game with every log line on the terminal (--verbose), which the tests read.</summary>
    public static ExecutableRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        Start([.. arguments, "--verbose"], environment, stopWhen: null);

    /// <summary>Runs the game as <see cref="Start(IEnumerable{string}, IReadOnlyDictionary{string, string?}?)"/> does, for a run that plays on longer than most.</summary>
    public static ExecutableRun StartLong(IEnumerable<string> arguments, TimeSpan limit) =>
        Start([.. arguments, "--verbose"], null, stopWhen: null, limit);

    /// <summary>Runs the game as a player starts it, printing only what it prints by default.</summary>
    public static ExecutableRun StartQuiet(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        Start(arguments, environment, stopWhen: null);

    /// <summary>Runs the game until it prints a line containing <paramref name="line"/>, then sends it SIGTERM.</summary>
    public static ExecutableRun StopAfter(string line, IEnumerable<string> arguments) => Start([.. arguments, "--verbose"], null, line);

    private static ExecutableRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment, string? stopWhen, TimeSpan? limit = null)
    {
        var within = limit ?? Limit;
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

        using var process = new Process { StartInfo = start };
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, received) =>
        {
            if (received.Data == null)
            {
                return;
            }

            lock (output)
            {
                output.AppendLine(received.Data);
            }

            if (stopWhen != null && received.Data.Contains(stopWhen, StringComparison.Ordinal))
            {
                using var signal = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            }
        };
        process.ErrorDataReceived += (_, received) =>
        {
            lock (errors)
            {
                errors.AppendLine(received.Data);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(within))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end within {within}: {output}{errors}");
        }

        process.WaitForExit();
        lock (output)
        {
            return new ExecutableRun(process.ExitCode, output.ToString(), errors.ToString());
        }
    }
}
