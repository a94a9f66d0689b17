namespace PawTrails.Engine.UI;

/// <summary>One laid-out line: where it starts in the shown text, how many characters, how wide in pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
