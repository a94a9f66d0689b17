using System.Collections;
using System.Numerics;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// One cheering visitor of the rave: it jumps about at its own pace, calls out a message in its bubble now and then,
/// throws confetti and sends little pictures of the new cat flying. At the end it stands still and turns to walk off.
/// </summary>
public sealed class RavingCustomer : Component
{
    public const string BubbleName = "img_Bubble";
    public const string MessageName = "txt_Message";

    public static readonly IReadOnlyList<string> messages = ["Yeah!", "WOW", "=(^u^)=", "Yes!", "Great!", "♥ Cats ♥"];

    private const float JumpHeight = 70f;
    private const float JumpSeconds = 0.55f;

    private readonly List<Routine> _routines = new();
    private Vector3 _rest;
    private float _jumpSpeed;
    private float _jumpTime;
    private bool _jumping;

    public SceneObject? bubbleComponent;
    public Text? messageComponent;

    /// <summary>The figure that jumps; the bubble stays where it is.</summary>
    public Transform? Body;

    public VisitorFigure? Figure;

    /// <summary>A visitor of the left crowd (its parent's name says so) faces right while it cheers.</summary>
    public bool OnTheLeft => Transform.Parent?.SceneObject.Name.Contains("Left", StringComparison.Ordinal) == true;

    public bool IsJumping => _jumping;

    public void JumpAround()
    {
        _routines.Add(StartRoutine(BubbleRoutine()));
        _jumpSpeed = World.Random.Range(0.9f, 1.5f);
        _jumping = true;
    }

    /// <summary>Stands still, hides the bubble, turns away from the middle and stops calling and throwing.</summary>
    public void EndStarted()
    {
        _jumping = false;
        Body?.LocalPosition = _rest;
        ShowBubble(false);
        Figure?.FacingLeft = OnTheLeft;
        foreach (var routine in _routines)
        {
            StopRoutine(routine);
        }

        _routines.Clear();
    }

    protected override void OnStart()
    {
        _rest = Body?.LocalPosition ?? Vector3.Zero;
        Figure?.FacingLeft = !OnTheLeft;
        NewMessage();
        ShowBubble(false);
        _routines.Add(StartRoutine(Every(() => EffectLayer.Instance?.StrewSomeConfetti(SceneObject))));
        _routines.Add(StartRoutine(Every(() => EffectLayer.Instance?.LetThemGO(SceneObject))));
    }

    protected override void OnUpdate()
    {
        if (!_jumping || Body == null)
        {
            return;
        }

        _jumpTime += Time.UnscaledDeltaTime * _jumpSpeed;
        var hop = MathF.Abs(MathF.Sin(_jumpTime / JumpSeconds * MathF.PI));
        Body.LocalPosition = _rest + new Vector3(0f, hop * JumpHeight, 0f);
    }

    private IEnumerator Every(Action act)
    {
        while (true)
        {
            yield return new WaitRealSeconds(World.Random.Range(1f, 3f));
            act();
        }
    }

    private IEnumerator BubbleRoutine()
    {
        while (true)
        {
            if (World.Random.Value <= 0.5f)
            {
                ShowBubble(false);
                yield return new WaitRealSeconds(2f);
            }

            ShowBubble(false);
            yield return new WaitRealSeconds(World.Random.Range(2f, 3f));
            NewMessage();
            ShowBubble(true);
            yield return new WaitRealSeconds(World.Random.Range(2f, 3f));
        }
    }

    private void NewMessage() => messageComponent?.Value = messages[World.Random.Range(0, messages.Count)];

    private void ShowBubble(bool shown) => bubbleComponent?.SetActive(shown);
}
