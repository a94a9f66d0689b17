using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// Remembers the picture a window last showed and works out where a new one differs from it, so that a host can
/// leave a still screen as it is and redraw only the parts of a moving one that moved. Steps of the two pictures are
/// paired in order where they draw exactly the same (the same step, the same pixels of its texture, under the same
/// clip); everything a step without a partner can touch is damaged. Outside the damage every pixel is then made by
/// the same steps in the same order in both pictures, so redrawing only the damage gives the new picture exactly.
/// </summary>
public sealed class PictureChangeTracker
{
    /// <summary>How far ahead pairing looks for the partner of a step after steps were added or removed.</summary>
    private const int Lookahead = 24;

    /// <summary>More separate areas than this are joined; each one costs the backend a pass over the picture.</summary>
    private const int MostRegions = 10;

    /// <summary>Damage over this share of the screen is drawn as the whole screen.</summary>
    private const float WholeScreenShare = 0.6f;

    private readonly IFontMetrics _font;
    private readonly List<Shown> _shown = new();
    private readonly List<Shown> _candidate = new();
    private readonly Stack<Rect> _clips = new();
    private readonly List<Rect> _damage = new();
    private Color _background;
    private int _width;
    private int _height;
    private bool _hasShown;

    public PictureChangeTracker(IFontMetrics font)
    {
        _font = font;
    }

    /// <summary>
    /// The screen areas (whole pixels, origin bottom left) where the picture differs from the one shown, at most a
    /// few; empty when it is the same picture. Areas may overlap: each is drawn from its background up, so a pixel
    /// drawn twice comes out the same. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Rect> Damage(DrawList picture, int width, int height)
    {
        _damage.Clear();
        var screen = new Rect(0, 0, width, height);
        if (!_hasShown || width != _width || height != _height || picture.Background != _background)
        {
            _damage.Add(screen);
            return _damage;
        }

        Describe(picture, screen, _candidate);
        Pair(screen);
        if (Area(_damage) > WholeScreenShare * width * height)
        {
            _damage.Clear();
            _damage.Add(screen);
        }

        return _damage;
    }

    /// <summary>Call after the picture was drawn.</summary>
    public void Remember(DrawList picture, int width, int height)
    {
        Describe(picture, new Rect(0, 0, width, height), _shown);
        _background = picture.Background;
        _width = width;
        _height = height;
        _hasShown = true;
    }

    /// <summary>The next picture counts as new all over, whatever it shows (the window's content may have been lost).</summary>
    public void Forget() => _hasShown = false;

    /// <summary>Each step with the clip it is drawn under and its texture's version at the time.</summary>
    private void Describe(DrawList picture, Rect screen, List<Shown> into)
    {
        into.Clear();
        _clips.Clear();
        _clips.Push(screen);
        foreach (var command in picture.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.PushClip:
                    _clips.Push(_clips.Peek().Intersect(command.Clip));
                    break;
                case DrawKind.PopClip when _clips.Count > 1:
                    _clips.Pop();
                    break;
            }

            into.Add(new Shown(command, command.Texture?.Version ?? 0, _clips.Peek()));
        }
    }

    private void Pair(Rect screen)
    {
        var (old, now) = (_shown, _candidate);
        var (i, j) = (0, 0);
        while (i < old.Count && j < now.Count)
        {
            if (old[i].SameAs(now[j]))
            {
                i++;
                j++;
                continue;
            }

            var skipped = false;
            for (var ahead = 1; ahead <= Lookahead && !skipped; ahead++)
            {
                if (j + ahead < now.Count && old[i].SameAs(now[j + ahead]))
                {
                    for (; ahead > 0; ahead--)
                    {
                        Damage(now[j++], screen);
                    }

                    skipped = true;
                }
                else if (i + ahead < old.Count && old[i + ahead].SameAs(now[j]))
                {
                    for (; ahead > 0; ahead--)
                    {
                        Damage(old[i++], screen);
                    }

                    skipped = true;
                }
            }

            if (!skipped)
            {
                Damage(old[i++], screen);
                Damage(now[j++], screen);
            }
        }

        for (; i < old.Count; i++)
        {
            Damage(old[i], screen);
        }

        for (; j < now.Count; j++)
        {
            Damage(now[j], screen);
        }
    }

    private void Damage(in Shown step, Rect screen)
    {
        if (DrawBounds.Of(step.Command, _font) is not { } bounds || !bounds.Overlaps(step.Clip))
        {
            return;
        }

        // A pixel of room all round, then whole pixels: filtering and the backend's rounding stay inside.
        var visible = bounds.Intersect(step.Clip);
        var area = Rect.FromMinMax(
            new System.Numerics.Vector2(MathF.Floor(visible.X - 1f), MathF.Floor(visible.Y - 1f)),
            new System.Numerics.Vector2(MathF.Ceiling(visible.XMax + 1f), MathF.Ceiling(visible.YMax + 1f))).Intersect(screen);
        if (area.Width > 0f && area.Height > 0f)
        {
            Add(area);
        }
    }

    /// <summary>
    /// Adds an area, joining it with those it overlaps where the joined box is no larger than the two together (hopping
    /// cats side by side would otherwise chain into one box over half the field), and the closest pair while there are
    /// too many.
    /// </summary>
    private void Add(Rect area)
    {
        for (var index = _damage.Count - 1; index >= 0; index--)
        {
            if (_damage[index].Overlaps(area) && AreaOf(Union(area, _damage[index])) <= AreaOf(area) + AreaOf(_damage[index]))
            {
                area = Union(area, _damage[index]);
                _damage.RemoveAt(index);
                index = _damage.Count;
            }
        }

        _damage.Add(area);
        if (_damage.Count > MostRegions)
        {
            JoinCheapestPair();
        }
    }

    private void JoinCheapestPair()
    {
        var (first, second, growth) = (0, 1, float.MaxValue);
        for (var a = 0; a < _damage.Count; a++)
        {
            for (var b = a + 1; b < _damage.Count; b++)
            {
                var extra = AreaOf(Union(_damage[a], _damage[b])) - AreaOf(_damage[a]) - AreaOf(_damage[b]);
                if (extra < growth)
                {
                    (first, second, growth) = (a, b, extra);
                }
            }
        }

        var joined = Union(_damage[first], _damage[second]);
        _damage.RemoveAt(second);
        _damage.RemoveAt(first);
        Add(joined);
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));

    private static float AreaOf(Rect area) => area.Width * area.Height;

    private static float Area(List<Rect> areas)
    {
        var total = 0f;
        foreach (var area in areas)
        {
            total += AreaOf(area);
        }

        return total;
    }

    private readonly record struct Shown(DrawCommand Command, int TextureVersion, Rect Clip)
    {
        public bool SameAs(in Shown other) =>
            TextureVersion == other.TextureVersion && Clip == other.Clip && Command.SameAs(other.Command);
    }
}
