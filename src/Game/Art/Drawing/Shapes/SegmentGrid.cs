using System.Numerics;

/// <summary>
/// The segments of an outline or a stroke sorted into columns along its longer side, so that a distance look-up reads
/// only the segments near the point instead of all of them.
/// </summary>
internal sealed class SegmentGrid
{
    private const float ColumnWidth = 16f;

    private readonly Vector2[] _starts;
    private readonly Vector2[] _ends;
    private readonly bool _swapped;
    private readonly float _left;
    private readonly int[][] _columns;

    /// <param name="closed">Whether the last point joins the first, as in a polygon.</param>
    public SegmentGrid(IReadOnlyList<Vector2> points, bool closed)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        _swapped = max.Y - min.Y > max.X - min.X;
        var count = closed ? points.Count : System.Math.Max(1, points.Count - 1);
        _starts = new Vector2[count];
        _ends = new Vector2[count];
        for (var index = 0; index < count; index++)
        {
            _starts[index] = Along(points[index]);
            _ends[index] = Along(points[(index + 1) % points.Count]);
        }

        _left = Along(min).X;
        var columns = new List<int>[System.Math.Max(1, (int)MathF.Ceiling((Along(max).X - _left) / ColumnWidth))];
        for (var column = 0; column < columns.Length; column++)
        {
            columns[column] = [];
        }

        _columns = new int[columns.Length][];
        for (var index = 0; index < count; index++)
        {
            var last = Column(MathF.Max(_starts[index].X, _ends[index].X));
            for (var column = Column(MathF.Min(_starts[index].X, _ends[index].X)); column <= last; column++)
            {
                columns[column].Add(index);
            }
        }

        for (var column = 0; column < columns.Length; column++)
        {
            _columns[column] = [.. columns[column]];
        }
    }

    /// <summary>
    /// The squared distance to the nearest segment, and whether the point lies inside the closed outline (even-odd:
    /// a ray from the point across the columns crosses the outline an odd number of times).
    /// </summary>
    public float NearestSquared(Vector2 point, out bool inside)
    {
        var p = Along(point);
        var home = Column(p.X);
        var nearest = float.MaxValue;
        inside = false;
        foreach (var index in _columns[home])
        {
            var (start, end) = (_starts[index], _ends[index]);
            nearest = MathF.Min(nearest, Segments.DistanceSquared(p, start, end));
            if ((start.X > p.X) != (end.X > p.X) && p.Y < (end.Y - start.Y) * (p.X - start.X) / (end.X - start.X) + start.Y)
            {
                inside = !inside;
            }
        }

        for (var reach = 1; ; reach++)
        {
            var (left, right) = (home - reach, home + reach);
            var leftGap = left >= 0 ? p.X - (_left + (left + 1) * ColumnWidth) : float.MaxValue;
            var rightGap = right < _columns.Length ? _left + right * ColumnWidth - p.X : float.MaxValue;
            var gap = MathF.Max(0f, MathF.Min(leftGap, rightGap));
            if (gap == float.MaxValue || gap * gap >= nearest)
            {
                return nearest;
            }

            nearest = MathF.Min(nearest, NearestIn(left, p));
            nearest = MathF.Min(nearest, NearestIn(right, p));
        }
    }

    private float NearestIn(int column, Vector2 p)
    {
        var nearest = float.MaxValue;
        if (column >= 0 && column < _columns.Length)
        {
            foreach (var index in _columns[column])
            {
                nearest = MathF.Min(nearest, Segments.DistanceSquared(p, _starts[index], _ends[index]));
            }
        }

        return nearest;
    }

    private Vector2 Along(Vector2 point) => _swapped ? new Vector2(point.Y, point.X) : point;

    private int Column(float x) => System.Math.Clamp((int)((x - _left) / ColumnWidth), 0, _columns.Length - 1);
}
