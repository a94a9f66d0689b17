using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.Math;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>
/// The start-up scene's content: a bobbing cat on the grass, the title, a button that counts pets and sends a burst
/// of hearts up from the particle system below it, and a ribbon of sample text under a clip. Laid out in screen
/// pixels from the screen's size.
/// </summary>
public sealed class StartupShowcase : Component
{
    private const string Ribbon = "Grüße aus dem Katzenpark ♥ Äpfel · Öl · Übermut · Spaß × 3 · ";
    private static readonly Color Brown = Color.FromHex("#8A5A3B");
    private static readonly Color Cream = Color.FromHex("#FFF4DE");
    private Texture2D _cat = null!;
    private Texture2D _shadow = null!;
    private Texture2D _panel = null!;
    private bool _pressedOnButton;

    public int Pets { get; private set; }

    /// <summary>The hearts rising from the cat.</summary>
    public ParticleSystem? Hearts { get; set; }

    private float Unit => MathF.Min(World.Screen.Width / 540f, World.Screen.Height / 960f);

    private Vector2 CatCentre => new(World.Screen.Width / 2f, World.Screen.Height * 0.5f);

    /// <summary>The button's area in screen pixels.</summary>
    public Rect ButtonArea => Rect.FromCenter(new Vector2(World.Screen.Width / 2f, World.Screen.Height * 0.2f), new Vector2(320f, 104f) * Unit);

    protected override void OnCreate()
    {
        _cat = StartupArt.CatFace();
        _shadow = StartupArt.Shadow();
        _panel = StartupArt.Panel();
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        var overButton = input.PointerPresent && ButtonArea.Contains(input.PointerPosition);
        if (input.WentDown(PointerButton.Left))
        {
            _pressedOnButton = overButton;
        }

        if (input.WentUp(PointerButton.Left) && _pressedOnButton && overButton)
        {
            Pets++;
            Hearts?.Emit(12);
        }
    }

    /// <summary>The grass, the path and the cat: what the hearts rise in front of.</summary>
    public void ComposeScene(DrawList drawList)
    {
        var width = World.Screen.Width;
        var height = World.Screen.Height;
        var unit = Unit;
        for (var band = 0; band * 80f * unit < height; band += 2)
        {
            drawList.Rectangle(new Rect(0, band * 80f * unit, width, 80f * unit), Color.FromHex("#5FA55A").WithAlpha(0.35f));
        }

        drawList.Rectangle(new Rect(0, height * 0.3f, width, 70f * unit), Color.FromHex("#E8D3A2"));

        var time = (float)Time.Time;
        var bob = MathF.Sin(time * 2.2f) * 8f * unit;
        drawList.Rectangle(Rect.FromCenter(CatCentre - new Vector2(0, 105f * unit), new Vector2(230f, 56f) * unit), Color.White, _shadow);
        Rotated(drawList, _cat, CatCentre + new Vector2(0, bob), new Vector2(256f, 256f) * unit, MathF.Sin(time * 1.3f) * 6f, Color.White);
    }

    /// <summary>The title, the button and the ribbon, in front of everything.</summary>
    public void ComposeOverlay(DrawList drawList)
    {
        var width = World.Screen.Width;
        var height = World.Screen.Height;
        var unit = Unit;
        var time = (float)Time.Time;
        Centred(drawList, "PawTrails", height * 0.86f, 84f * unit, Color.White, shadow: true);
        Centred(drawList, "Willkommen im Katzenpark", height * 0.86f - 96f * unit, 30f * unit, Cream, shadow: true);

        var button = ButtonArea;
        var hover = World.Input.PointerPresent && button.Contains(World.Input.PointerPosition);
        var press = hover && World.Input.IsHeld(PointerButton.Left);
        var shown = press ? Rect.FromCenter(button.Center, button.Size * 0.96f) : button;
        drawList.Rectangle(shown, hover ? Color.White : new Color(0.96f, 0.96f, 0.96f), _panel);
        Centred(drawList, "Streicheln ♥", button.Center.Y + 24f * unit, 40f * unit, Brown, shadow: false);
        Centred(drawList, "Gestreichelt: " + Pets.ToString(CultureInfo.InvariantCulture) + " ×", button.Y - 16f * unit, 30f * unit, Color.White, shadow: true);

        var ribbon = new Rect(40f * unit, height * 0.3f + 12f * unit, width - 80f * unit, 46f * unit);
        drawList.PushClip(ribbon);
        var ribbonSize = 30f * unit;
        var ribbonWidth = World.FontMetrics.Measure(Ribbon, ribbonSize).X;
        var offset = ribbonWidth <= 0f ? 0f : time * 60f * unit % ribbonWidth;
        for (var x = ribbon.X - offset; x < ribbon.XMax; x += ribbonWidth)
        {
            drawList.Text(Ribbon, new Vector2(x, ribbon.YMax - 6f * unit), ribbonSize, Brown);
        }

        drawList.PopClip();
    }

    private static void Rotated(DrawList drawList, Texture2D texture, Vector2 centre, Vector2 size, float degrees, Color colour)
    {
        var turn = Matrix3x2.CreateRotation(degrees * Angles.DegToRad);
        Vector2 Corner(float x, float y) => centre + Vector2.Transform(new Vector2(x * size.X, y * size.Y) / 2f, turn);
        drawList.Quad(texture, new Rect(0, 0, 1, 1), Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), colour);
    }

    private void Centred(DrawList drawList, string text, float top, float size, Color colour, bool shadow)
    {
        var measured = World.FontMetrics.Measure(text, size);
        var topLeft = new Vector2((World.Screen.Width - measured.X) / 2f, top);
        if (shadow)
        {
            drawList.Text(text, topLeft + new Vector2(0, -size * 0.06f), size, Brown.WithAlpha(0.6f));
        }

        drawList.Text(text, topLeft, size, colour);
    }
}
