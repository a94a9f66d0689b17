using PawTrails.Engine.Math;

/// <summary>The line work shared by every cat: how wide outlines are and which colour outlines a fill.</summary>
public static class CatInk
{
    /// <summary>The outline around each part, in drawing units.</summary>
    public const float Width = 2.6f;

    /// <summary>Thin lines inside a part: mouths, eye rims, stripes' edges.</summary>
    public const float Fine = 1.3f;

    /// <summary>
    /// A fill's outline: its own darker shade pulled a little towards the park's warm ink, so that white and black
    /// coats get a line that still reads.
    /// </summary>
    public static Color OutlineOf(Color fill) => Color.Lerp(fill.Darker(0.6f), ArtPalette.Ink, 0.35f);
}
