namespace PawTrails.Engine.Platform;

/// <summary>How text resources are looked up: by path without extension, ignoring case.</summary>
internal static class TextResourcePaths
{
    public static readonly StringComparer Comparer = StringComparer.OrdinalIgnoreCase;
}
