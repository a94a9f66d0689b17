namespace PawTrails.Engine.Rendering;

/// <summary>
/// Sprites by resource name, such as "CatSprites/sp_kitty_1_2_0"; the game's art fills it at start. A name asked for
/// that nothing was registered under is kept in <see cref="MissedNames"/> and reported through <see cref="Missed"/>,
/// so that a misspelt picture name shows up instead of quietly drawing nothing.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite>> _makers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missed = new(StringComparer.Ordinal);

    /// <summary>Raised the first time each name is asked for in vain.</summary>
    public event Action<string>? Missed;

    public IReadOnlyCollection<string> MissedNames => _missed;

    public void Add(Sprite sprite) => _byName[sprite.Name] = sprite;

    /// <summary>Registers a sprite that is drawn the first time it is asked for.</summary>
    public void AddLazy(string name, Func<Sprite> make) => _makers[name] = make;

    public Sprite? Get(string name)
    {
        if (_byName.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        if (!_makers.Remove(name, out var make))
        {
            if (_missed.Add(name))
            {
                Missed?.Invoke(name);
            }

            return null;
        }

        sprite = make();
        _byName[name] = sprite;
        return sprite;
    }

    public bool Contains(string name) => _byName.ContainsKey(name) || _makers.ContainsKey(name);

    /// <summary>True once the sprite's pixels are there; a lazy one not yet asked for, or not yet drawn, is not.</summary>
    public bool IsPainted(string name) => _byName.TryGetValue(name, out var sprite) && sprite.Texture.IsPainted;

    /// <summary>Makes the sprite and paints its picture now rather than when it is first drawn.</summary>
    public void Paint(string name) => Get(name)?.Texture.PaintNow();

    public IEnumerable<string> Names => _byName.Keys.Concat(_makers.Keys);
}
