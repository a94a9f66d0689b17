using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// What moves in the start-up scene: the cat bobs and sways, the ribbon slides along the path, and each click on the
/// button counts a pet and sends a burst of hearts up from the cat. The scene's builder hands it its parts.
/// </summary>
public sealed class StartupShowcase : Component
{
    private const int HeartsPerPet = 12;

    // Reference units a second.
    private const float RibbonSpeed = 120f;

    // World units.
    private const float BobHeight = 1f / 12f;

    private static readonly Vector3 PressedScale = new(0.96f, 0.96f, 1f);

    public int Pets { get; private set; }

    public ParticleSystem Hearts { get; set; } = null!;

    public Transform Face { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public StartupLabel Counter { get; set; } = null!;

    public Text Ribbon { get; set; } = null!;

    protected override void OnStart()
    {
        Button.OnClick.AddListener(Pet);
        ShowPets();
    }

    protected override void OnUpdate()
    {
        var time = (float)Time.Time;
        Face.LocalPosition = new Vector3(0f, MathF.Sin(time * 2.2f) * BobHeight, 0f);
        Face.LocalRotation = MathF.Sin(time * 1.3f) * 6f;
        Button.Transform.LocalScale = Button.IsPressed && Button.IsPointerInside ? PressedScale : Vector3.One;
        SlideRibbon(time);
    }

    private void SlideRibbon(float time)
    {
        var width = World.FontMetrics.Measure(StartupCanvas.Ribbon, Ribbon.FontSize).X;
        var line = Ribbon.GetComponent<UiRect>()!;
        var slide = width <= 0f ? 0f : time * RibbonSpeed % width;
        line.AnchoredPosition = line.AnchoredPosition with { X = -slide };
    }

    private void Pet()
    {
        Pets++;
        Hearts.Emit(HeartsPerPet);
        ShowPets();
    }

    private void ShowPets() => Counter.Value = "Gestreichelt: " + Pets.ToString(CultureInfo.InvariantCulture) + " ×";
}
