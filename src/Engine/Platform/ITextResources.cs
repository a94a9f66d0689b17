namespace PawTrails.Engine.Platform;

/// <summary>Text shipped with the game, by path without extension, such as "Configs/CatValues".</summary>
public interface ITextResources
{
    /// <summary>The text, or null when nothing is shipped under that path.</summary>
    string? Load(string path);
}
