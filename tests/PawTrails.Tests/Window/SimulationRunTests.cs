/*
 * Starts the executable with --simulate and judges the run by its exit code, its output and the
 * files in a temporary folder. The good run has to leave a CSV table and a chart picture, which
 * are read back through File and PngPicture; the bad one has to stop before it writes a table.
 */
using System.Globalization;
using PawTrails.Simulation;
using PawTrails.Tests.Engine.Storage;

namespace PawTrails.Tests.Window;

/// <summary>The bot's headless run as the executable starts it: what it writes and whether the park moves on.</summary>
public sealed class SimulationRunTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_few_simulated_minutes_write_a_table_of_rising_minutes_and_a_chart_and_the_bot_opens_merges_and_earns()
    {
        // 0.1 hours are 6 minutes, which makes 7 rows, minutes 0 to 6. The seed is given so that
        // the bot's run does not depend on a random one.
        var run = ExecutableRun.StartQuiet(["--simulate", "0.1", "--seed", "3", "--out", _folder.Path]);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var lines = File.ReadAllLines(Path.Combine(_folder.Path, SimulationRun.TableFile));
        Assert.Equal(string.Join(',', ProgressionRow.Columns), lines[0]);
        var rows = lines.Skip(1).Select(line => line.Split(',')).ToList();
        Assert.Equal(Enumerable.Range(0, 7).Select(minute => minute.ToString(CultureInfo.InvariantCulture)), rows.Select(row => row[0]));

        // Finds the cell by its column name, so the order of columns may change; an unknown name
        // gives index -1 and throws.
        decimal Cell(string[] row, string column) => decimal.Parse(row[ProgressionRow.Columns.ToList().IndexOf(column)], CultureInfo.InvariantCulture);
        var last = rows[^1];
        Assert.True(Cell(last, "boxes_opened") >= 10, "the bot opened too few boxes: " + lines[^1]);
        // Merges show as cats above the kittens' level; the gold comes from the cats and the merges.
        Assert.Contains(rows, row => Enumerable.Range(2, 5).Any(level => Cell(row, "cats_level_" + level.ToString(CultureInfo.InvariantCulture)) > 0));
        // Any row will do, since the bot may have spent its gold by the last minute. The level
        // check above likewise accepts any row, with Range(2, 5) covering levels 2 to 6.
        Assert.Contains(rows, row => Cell(row, "gold") > 0);

        var chart = PngPicture.Read(Path.Combine(_folder.Path, SimulationRun.ChartFile));
        Assert.Equal((ProgressionChart.Width, ProgressionChart.Height), (chart.Width, chart.Height));
        // The right size alone would also fit an empty picture, so the colours are counted too.
        Assert.True(chart.Pixels.Distinct().Count() > 10, "the chart is nearly one colour");
        Assert.Contains("First big cat:", run.Output);
    }

    [Fact]
    public void A_bad_simulation_length_stops_with_the_reason_and_exit_code_2()
    {
        // Zero is the edge of the allowed range, which begins above it.
        var run = ExecutableRun.StartQuiet(["--simulate", "0", "--out", _folder.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--simulate needs hours above 0", run.Errors);
        Assert.False(File.Exists(Path.Combine(_folder.Path, SimulationRun.TableFile)));
    }
}
