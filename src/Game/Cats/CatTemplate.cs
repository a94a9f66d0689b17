using PawTrails.Engine.Scene;

/// <summary>The template of one species at one level; <see cref="ReserveIndex"/> equals the species value.</summary>
public sealed record CatTemplate(Template Template, int Level, int ReserveIndex);
