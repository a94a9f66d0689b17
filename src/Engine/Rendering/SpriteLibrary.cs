namespace PawTrails.Engine.Rendering;

/// <summary>Sprites by resource name, such as "CatSprites/sp_kitty_1_2_0"; the game's art fills it at start.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite>> _makers = new(StringComparer.Ordinal);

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
            return null;
        }

        sprite = make();
        _byName[name] = sprite;
        return sprite;
    }

    public bool Contains(string name) => _byName.ContainsKey(name) || _makers.ContainsKey(name);

    public IEnumerable<string> Names => _byName.Keys.Concat(_makers.Keys);
}
