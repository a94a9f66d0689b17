using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>
/// A new box falls from the top of the field onto its spot, growing to full size on the way, and then wobbles. The
/// tutorial's first two boxes land at fixed spots in the middle.
/// </summary>
public class BoxMoving : Component
{
    public const string SpecialChestName = "special_closedPrefab(Clone)";

    /// <summary>The fall covers this much of its way per second, growing as it goes: it lasts 1 / 1.1 seconds.</summary>
    private const float FallSpeed = 1f;
    private const float GrowSpeed = 0.1f;

    private static readonly Vector3 FirstBoxEnd = new(0f, -4f, 0f);
    private static readonly Vector3 SecondBoxEnd = new(0f, -3f, 0f);

    private Vector3 _boxStartPosition;
    private Vector3 _boxEndPosition;
    private float _fraction;
    private Vector3 _currentBoxScale;

    /// <summary>The wobble of a lying box and of a lying special chest.</summary>
    public AnimatorController? BoxShake { get; set; }

    public AnimatorController? SpecialChestShake { get; set; }

    /// <summary>The node whose height orders the drawing.</summary>
    public Transform? TransformSortingOrder { get; set; }

    /// <summary>This is the tutorial's first box.</summary>
    public bool FirstBox { get; private set; }

    public bool SecondBox { get; private set; }

    /// <summary>Keeps the box's place, and its fall's, across a field laid out anew <paramref name="widthFactor"/> as wide.</summary>
    public void FollowField(float widthFactor)
    {
        _boxStartPosition.X *= widthFactor;
        _boxEndPosition.X *= widthFactor;
        var place = Transform.LocalPosition;
        Transform.LocalPosition = place with { X = place.X * widthFactor };
    }

    protected override void OnStart()
    {
        var camera = World.MainCamera!;
        var screen = World.Screen;
        var landing = camera.ScreenToWorld(new Vector2(
            World.Random.Range(0.08f * screen.Width, 0.92f * screen.Width),
            World.Random.Range(0.1f * screen.Height, 0.3f * screen.Height)));
        _boxStartPosition = Transform.LocalPosition;
        var player = GameManager.Running.GamePlayerData;
        if (player.FirstBox == 0)
        {
            // The tutorial's hand comes to rest on this box.
            _boxEndPosition = FirstBoxEnd;
            player.FirstBox += 1;
            FirstBox = true;
            TutorialManager.TutorialManagerInstance?.PutHandOnFirstBox(Transform);
        }
        else if (player.FirstBox > 0 && player.SecondBox == 0)
        {
            _boxEndPosition = SecondBoxEnd;
            player.SecondBox += 1;
            SecondBox = true;
        }
        else
        {
            _boxEndPosition = new Vector3(landing.X, landing.Y - 2f, 0f);
        }

        SetSortingOrder();
        _currentBoxScale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (_fraction < 1f)
        {
            _fraction += Time.DeltaTime * FallSpeed + Time.DeltaTime * GrowSpeed;
            var factor = System.Math.Clamp(_fraction, 0f, 1f);
            Transform.LocalPosition = _boxStartPosition + (_boxEndPosition - _boxStartPosition) * factor;
            Transform.LocalScale = _currentBoxScale + (Vector3.One - _currentBoxScale) * factor;
            return;
        }

        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_drop);
        var shake = SceneObject.AddComponent<Animator>();
        shake.Controller = SceneObject.Name == SpecialChestName ? SpecialChestShake : BoxShake;
        // Boxes that land together do not wobble in step.
        shake.Play(BoxAnimations.ShakeState, World.Random.Value);
        Enabled = false;
        SetSortingOrder();
    }

    private void SetSortingOrder()
    {
        var order = Cat.SortingOrderAt((TransformSortingOrder ?? Transform).Position.Y);
        var group = GetComponent<SortingGroup>();
        if (group == null)
        {
            World.Log.Warning("BoxMoving(" + order + ") cought exception(the box has no sorting group)");
            return;
        }

        group.SortingOrder = order;
    }
}
