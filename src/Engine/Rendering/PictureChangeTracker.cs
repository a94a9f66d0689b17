using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// Remembers the picture a window last showed, so that a host can leave a still screen as it is instead of drawing
/// the same thing again. A picture differs when any step, the background, the screen size or the pixels of a texture
/// it uses changed.
/// </summary>
public sealed class PictureChangeTracker
{
    private readonly List<DrawCommand> _shown = new();
    private readonly List<int> _textureVersions = new();
    private Color _background;
    private int _width;
    private int _height;
    private bool _hasShown;

    public bool Differs(DrawList picture, int width, int height)
    {
        var commands = picture.Commands;
        if (!_hasShown || width != _width || height != _height || picture.Background != _background || commands.Count != _shown.Count)
        {
            return true;
        }

        for (var index = 0; index < commands.Count; index++)
        {
            var command = commands[index];
            if (!command.SameAs(_shown[index]) || (command.Texture?.Version ?? 0) != _textureVersions[index])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Call after the picture was drawn.</summary>
    public void Remember(DrawList picture, int width, int height)
    {
        _shown.Clear();
        _textureVersions.Clear();
        foreach (var command in picture.Commands)
        {
            _shown.Add(command);
            _textureVersions.Add(command.Texture?.Version ?? 0);
        }

        _background = picture.Background;
        _width = width;
        _height = height;
        _hasShown = true;
    }

    /// <summary>The next picture counts as new whatever it shows (the window's content may have been lost).</summary>
    public void Forget() => _hasShown = false;
}
