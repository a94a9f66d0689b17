using System.Globalization;
using System.Text.RegularExpressions;

namespace PawTrails.Tests.Window;

/// <summary>Reads the redraw check's comparison of the picture drawn from the atlas pages with the pictures' own textures.</summary>
public static partial class AtlasCheck
{
    /// <summary>
    /// Levels a channel may differ by. The page's texture coordinate is the picture's, scaled and moved, so it rounds a
    /// few float steps differently, which the rasteriser's 8-bit filter weights turn into a level or two; a neighbour's
    /// pixels read past an edge (no border), or a slot off by half a texel, differ by tens of levels.
    /// </summary>
    public const int ToleratedLevels = 3;

    /// <summary>Fails unless the run logged the atlas check, the same to the pixel or within the tolerance.</summary>
    public static void AssertSame(string output)
    {
        if (output.Contains("Atlas check: the same to the pixel", StringComparison.Ordinal))
        {
            return;
        }

        var line = DifferenceLine().Match(output);
        Assert.True(line.Success, $"no atlas check in the log:\n{output}");
        var levels = int.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(levels <= ToleratedLevels, line.Value);
    }

    [GeneratedRegex(@"Atlas check: (\d+) pixels differ .* by at most (\d+) levels a channel")]
    private static partial Regex DifferenceLine();
}
