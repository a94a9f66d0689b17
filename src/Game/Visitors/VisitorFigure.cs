using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;

/// <summary>
/// Poses a visitor's painted parts from its skeletal animation: walking swings legs and arms against each other and
/// bobs the body; standing breathes and sways the arms a little. The parts hang under one object, so turning the
/// visitor round mirrors all of them at once.
/// </summary>
public sealed class VisitorFigure : Component
{
    public const string IdleAnimation = "idle";
    public const string WalkAnimation = "walk";
    public const float IdleSeconds = 2.6f;
    public const float WalkSeconds = 0.9f;

    private const float LegSwing = 24f;
    private const float ArmSwing = 20f;
    private const float WalkBob = 0.035f;
    private const float Breath = 0.025f;

    private SkeletalAnimation? _skeleton;
    private Vector3 _hip;
    private Vector3 _neck;
    private Vector3 _frontArm;
    private Vector3 _backArm;

    /// <summary>One world unit in the figure's own space: 1 in the park, reference pixels on the screen.</summary>
    public float Unit = 1f;

    public Transform? Root;
    public Transform? Body;
    public Transform? Head;
    public Transform? FrontArm;
    public Transform? BackArm;
    public Transform? FrontLeg;
    public Transform? BackLeg;

    /// <summary>Shows or hides every part without deactivating anything.</summary>
    public bool Visible
    {
        get => Root?.SceneObject.ActiveSelf ?? false;
        set => Root?.SceneObject.SetActive(value);
    }

    /// <summary>Faces right (false) or left (true); the parts are painted facing right.</summary>
    public bool FacingLeft
    {
        get => Root != null && Root.LocalScale.X < 0f;
        set
        {
            if (Root != null && value != FacingLeft)
            {
                var scale = Root.LocalScale;
                Root.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
            }
        }
    }

    protected override void OnStart()
    {
        _skeleton = GetComponent<SkeletalAnimation>();
        _hip = Body?.LocalPosition ?? Vector3.Zero;
        _neck = Head?.LocalPosition ?? Vector3.Zero;
        _frontArm = FrontArm?.LocalPosition ?? Vector3.Zero;
        _backArm = BackArm?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (_skeleton?.Pose is not { } pose || Body == null || Head == null)
        {
            return;
        }

        var turn = pose.NormalizedTime * MathF.PI * 2f;
        if (pose.Animation == WalkAnimation)
        {
            var swing = MathF.Sin(turn);
            var bob = MathF.Abs(MathF.Cos(turn)) * WalkBob * Unit;
            Body.LocalPosition = _hip + new Vector3(0f, bob, 0f);
            Body.LocalScale = Vector3.One;
            Head.LocalPosition = _neck + new Vector3(0f, bob, 0f);
            Head.LocalRotation = swing * 3f;
            Turn(FrontLeg, swing * LegSwing);
            Turn(BackLeg, -swing * LegSwing);
            Swing(FrontArm, _frontArm, -swing * ArmSwing, bob);
            Swing(BackArm, _backArm, swing * ArmSwing, bob);
        }
        else
        {
            var breath = (1f - MathF.Cos(turn)) * 0.5f;
            var lift = breath * Breath * Unit;
            Body.LocalPosition = _hip;
            Body.LocalScale = new Vector3(1f, 1f + breath * Breath, 1f);
            Head.LocalPosition = _neck + new Vector3(0f, lift * 0.6f, 0f);
            Head.LocalRotation = MathF.Sin(turn) * 2.5f;
            Turn(FrontLeg, 0f);
            Turn(BackLeg, 0f);
            Swing(FrontArm, _frontArm, MathF.Sin(turn) * 4f, lift * 0.5f);
            Swing(BackArm, _backArm, -MathF.Sin(turn) * 4f, lift * 0.5f);
        }
    }

    private static void Turn(Transform? limb, float degrees)
    {
        limb?.LocalRotation = degrees;
    }

    private static void Swing(Transform? limb, Vector3 rest, float degrees, float lift)
    {
        if (limb != null)
        {
            limb.LocalRotation = degrees;
            limb.LocalPosition = rest + new Vector3(0f, lift, 0f);
        }
    }
}
