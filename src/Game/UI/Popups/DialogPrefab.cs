using PawTrails.Engine.Scene;

/// <summary>A dialog's template and its position in the popup manager's list.</summary>
public sealed record DialogPrefab(int Position, Template Template);
