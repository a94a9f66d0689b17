namespace PawTrails.Engine.Rendering;

/// <summary>
/// Sprites by resource name, such as "CatSprites/sp_kitty_1_2_0"; the game's art fills it at start. A name asked for
/// that nothing was registered under is kept in <see cref="MissedNames"/> and reported through <see cref="Missed"/>,
/// so that a misspelt picture name shows up instead of quietly drawing nothing. Safe to use from several threads:
/// pictures may be painted ahead on another one.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite>> _makers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missed = new(StringComparer.Ordinal);

    /// <summary>Raised the first time each name is asked for in vain.</summary>
    public event Action<string>? Missed;

    public IReadOnlyCollection<string> MissedNames
    {
        get
        {
            lock (_lock)
            {
                return _missed.ToList();
            }
        }
    }

    /// <summary>Paints pictures ahead of their first use, in a window; none (a run that never draws) paints nothing ahead.</summary>
    public BackgroundPainter? PaintsAhead { get; set; }

    public IEnumerable<string> Names
    {
        get
        {
            lock (_lock)
            {
                return _byName.Keys.Concat(_makers.Keys).ToList();
            }
        }
    }

    public void Add(Sprite sprite)
    {
        lock (_lock)
        {
            _byName[sprite.Name] = sprite;
        }
    }

    /// <summary>Registers a sprite that is drawn the first time it is asked for.</summary>
    public void AddLazy(string name, Func<Sprite> make)
    {
        lock (_lock)
        {
            _makers[name] = make;
        }
    }

    public Sprite? Get(string name)
    {
        bool firstMiss;
        lock (_lock)
        {
            if (_byName.TryGetValue(name, out var sprite))
            {
                return sprite;
            }

            if (_makers.Remove(name, out var make))
            {
                sprite = make();
                _byName[name] = sprite;
                return sprite;
            }

            firstMiss = _missed.Add(name);
        }

        if (firstMiss)
        {
            Missed?.Invoke(name);
        }

        return null;
    }

    public bool Contains(string name)
    {
        lock (_lock)
        {
            return _byName.ContainsKey(name) || _makers.ContainsKey(name);
        }
    }

    /// <summary>True once the sprite's pixels are there; a lazy one not yet asked for, or not yet drawn, is not.</summary>
    public bool IsPainted(string name)
    {
        lock (_lock)
        {
            return _byName.TryGetValue(name, out var sprite) && sprite.Texture.IsPainted;
        }
    }

    /// <summary>Makes the sprite and paints its picture now rather than when it is first drawn.</summary>
    public void Paint(string name) => Get(name)?.Texture.PaintNow();

    /// <summary>
    /// Has the named sprites made and painted ahead, in this order, where something paints ahead; names nothing was
    /// registered under are passed over.
    /// </summary>
    public void PaintAhead(IEnumerable<string> names)
    {
        if (PaintsAhead is not { } painter)
        {
            return;
        }

        foreach (var name in names)
        {
            painter.Paint(Picture(name));
        }
    }

    /// <summary>As <see cref="PaintAhead"/>, the named sprites painted side by side in their turn.</summary>
    public void PaintAheadSideBySide(IEnumerable<string> names) => PaintsAhead?.PaintSideBySide(names.Select(Picture).ToList());

    private Func<Texture2D?> Picture(string name) => () => Contains(name) ? Get(name)?.Texture : null;
}
