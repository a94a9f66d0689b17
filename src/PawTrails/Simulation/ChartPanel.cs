using PawTrails.Engine.Math;

namespace PawTrails.Simulation;

/// <summary>
/// One panel of the progression chart: its title, its lines, and the values marked on its left and right edges. A
/// stacked panel fills the band under each series down to the one before (its heights are running totals).
/// </summary>
public sealed record ChartPanel(string Title, IReadOnlyList<ChartSeries> Series, IReadOnlyList<AxisTick> LeftTicks, IReadOnlyList<AxisTick> RightTicks, bool Stacked = false);

/// <summary>A line of a panel: its name in the legend, its colour and its height at each row, 0 at the bottom to 1 at the top.</summary>
public sealed record ChartSeries(string Name, Color Colour, Func<ProgressionRow, double> Height);

/// <summary>A value marked on an edge of a panel, at a height from 0 to 1, the left edge's with a line across (strong ones stand out).</summary>
public readonly record struct AxisTick(double Height, string Text, Color Colour, bool Strong = false);
