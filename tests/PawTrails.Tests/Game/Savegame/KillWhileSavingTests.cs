using System.Diagnostics;
using System.Globalization;
using PawTrails.Engine.Logging;
using PawTrails.Tests.Engine.Storage;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>
/// A child process saves the park in a loop and is killed with SIGKILL at random moments, a few hundred times. After
/// every kill the folder must give the last save the child acknowledged, or a newer complete one — never an older
/// one, a broken one or none.
/// </summary>
public sealed class KillWhileSavingTests
{
    private const int Workers = 4;
    private const int KillsPerWorker = 75;

    [SkippableFact]
    public void A_kill_at_any_moment_of_saving_loses_no_acknowledged_save()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "SIGKILL needs a Unix system");
        var failures = new List<string>();
        Parallel.For(0, Workers, worker =>
        {
            using var folder = new TemporaryFolder();
            var random = new Random(1300 + worker);
            var acknowledged = 0L;
            for (var kill = 0; kill < KillsPerWorker; kill++)
            {
                acknowledged = Math.Max(acknowledged, SaveUntilKilled(folder.Path, random));
                var (loaded, problem) = Load(folder.Path);
                if (problem != null || loaded < acknowledged)
                {
                    lock (failures)
                    {
                        failures.Add($"worker {worker}, kill {kill}: acknowledged {acknowledged}, loaded {loaded} {problem}");
                    }

                    return;
                }

                acknowledged = loaded;
            }
        });

        Assert.Empty(failures);
    }

    /// <summary>Runs the child until it has acknowledged a few saves, kills it mid-save and returns the last acknowledged gold.</summary>
    private static long SaveUntilKilled(string folder, Random random)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PawTrails.SaveLoop.dll"));
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var acknowledged = 0L;
        var savesBeforeKill = random.Next(1, 6);
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                acknowledged = long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
                if (--savesBeforeKill == 0)
                {
                    // A little more of the next save runs before the kill lands: somewhere between its first byte and its last rename.
                    Thread.SpinWait(random.Next(0, 400_000));
                    child.Kill();
                    break;
                }
            }
        }

        // What the child printed before it died was acknowledged too.
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                acknowledged = long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
            }
        }

        child.WaitForExit();
        return acknowledged;
    }

    private static (long Gold, string? Problem) Load(string folder)
    {
        var log = new EngineLog();
        var errors = new List<string>();
        log.MessageLogged += entry =>
        {
            if (entry.Type is LogType.Error or LogType.Exception)
            {
                errors.Add(entry.Message);
            }
        };
        var store = SavegameFolder.Open(folder, log, out _);
        if (!store.Exists)
        {
            return (0, errors.Count > 0 ? string.Join("; ", errors) : null);
        }

        var load = store.Load();
        var problem = load.Recovery != null || errors.Count > 0 ? "but " + string.Join("; ", errors) : null;
        return ((long)(load.Data?.Money ?? -1), problem);
    }
}
