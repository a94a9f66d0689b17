using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// Fades a whole element with everything below it: <see cref="Begin"/> notes each graphic's own alpha, <see cref="Alpha"/>
/// scales them all, and <see cref="End"/> gives every graphic its own alpha back (for the next time it is shown).
/// </summary>
public class FadeGroup : Component
{
    private readonly List<(Graphic Graphic, float Alpha)> _faded = new();
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = System.Math.Clamp(value, 0f, 1f);
            foreach (var (graphic, own) in _faded)
            {
                graphic.Color = graphic.Color.WithAlpha(own * _alpha);
            }
        }
    }

    public void Begin()
    {
        End();
        _faded.AddRange(SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).Select(graphic => (graphic, graphic.Color.A)));
    }

    public void End()
    {
        foreach (var (graphic, own) in _faded)
        {
            graphic.Color = graphic.Color.WithAlpha(own);
        }

        _faded.Clear();
        _alpha = 1f;
    }
}
