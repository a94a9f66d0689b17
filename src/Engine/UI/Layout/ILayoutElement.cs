namespace PawTrails.Engine.UI;

/// <summary>Something with an opinion on its element's size, in reference units; a negative value means none.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
