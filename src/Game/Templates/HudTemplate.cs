using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The frame of the park screen on its own canvas: the cream bar with gold, notes and diamonds along the top, the
/// settings and new-park buttons under it, the buy-boxes button and the menu along the bottom.
/// </summary>
public static class HudTemplate
{
    public const string CoinsTextName = "CoinsText";

    // The shop and the reset find the notes counter by this name.
    public const string NotesTextName = "Text";
    public const string DiamondsTextName = "AmountDiamonds";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public sealed record Hud(Text Coins, Text Notes, Text Diamonds, Button Home, Button Shop, Button Achievements, Button Settings, Button MoreDiamonds, Button BuyBoxes, SceneObject BuyBoxesArea, SceneObject Menu);

    /// <summary>The top bar and the menu are laid out across this width; a larger interface shows them no wider than the screen.</summary>
    public static readonly Vector2 BarsDesignSize = new(1080f, 0f);

    public static Hud Build(SceneObject canvas)
    {
        var bars = UiKit.Fill(canvas, "Bars");
        bars.AddComponent<DesignSizeFitter>().DesignSize = BarsDesignSize;
        var bar = UiKit.Element(bars, "TopBar", TopLeft, TopRight, new Vector2(0f, 0f), new Vector2(0f, 210f), new Vector2(0.5f, 1f));
        UiKit.Picture(bar, "UI/sp_topbar");
        var coins = Counter(bar, "Gold", -350f, "sp_icon_gold_0", CoinsTextName);
        var notes = Counter(bar, "Notes", 0f, "UI/sp_icon_notes", NotesTextName);
        var diamonds = Counter(bar, "Diamonds", 350f, "UI/sp_icon_diamond", DiamondsTextName);
        var more = UiKit.Button(diamonds.SceneObject.Transform.Parent!.SceneObject, "MoreDiamondsButton", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(86f, 86f), "UI/sp_button_green", "UI/sp_icon_plus", 0.6f);

        // Under the top bar's right end, where the shop and achievements boards leave room for it.
        var settings = UiKit.Button(bars, "ButtonSettings", TopRight, new Vector2(-100f, -300f), new Vector2(140f, 140f), "UI/sp_button_round", "UI/sp_icon_settings");

        var buyBoxesArea = UiKit.At(canvas, "BuyBoxes", BottomRight, new Vector2(-130f, 440f), new Vector2(200f, 200f));
        var buyBoxes = UiKit.Button(buyBoxesArea, "ButtonBuyBoxes", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f), "UI/sp_button_orange", "UI/sp_icon_box");

        var menu = UiKit.Element(bars, "MenuePanel", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, -60f), new Vector2(40f, 400f), new Vector2(0.5f, 0f));
        UiKit.Picture(menu, "UI/sp_panel");
        var home = MenuButton(menu, "ButtonCatsHome", -330f, "UI/sp_icon_cats_home", "button_park");
        var shop = MenuButton(menu, "ButtonShop", 0f, "UI/sp_icon_shop", "button_shop");
        var achievements = MenuButton(menu, "ButtonAchievements", 330f, "UI/sp_icon_trophy", "button_achievements");
        shop.SceneObject.AddComponent<Animator>().Controller = ShopButtonAnimations.Controller;
        return new Hud(coins, notes, diamonds, home, shop, achievements, settings, more, buyBoxes, buyBoxesArea, menu);
    }

    /// <summary>One currency: a soft pill with the currency's picture overlapping its left end and the amount in it.</summary>
    private static Text Counter(SceneObject bar, string name, float x, string icon, string textName)
    {
        var pill = UiKit.At(bar, name, TopCentre, new Vector2(x, -98f), new Vector2(320f, 104f));
        UiKit.Picture(pill, "UI/sp_panel", ArtPalette.Brown.WithAlpha(0.16f));
        var picture = UiKit.At(pill, name + "Icon", new Vector2(0f, 0.5f), new Vector2(44f, 4f), new Vector2(116f, 116f));
        UiKit.Picture(picture, icon, preserveAspect: true).RaycastTarget = false;
        var amount = UiKit.Label(pill, textName, "0", 58f, ArtPalette.Ink, UiAlignment.MiddleCenter, new UiPadding(100f, name == "Diamonds" ? 86f : 20f, 6f, 14f));
        amount.RaycastTarget = false;
        return amount;
    }

    private static Button MenuButton(SceneObject menu, string name, float x, string icon, string labelKey)
    {
        var button = UiKit.Button(menu, name, BottomCentre, new Vector2(x, 275f), new Vector2(200f, 200f), "UI/sp_button_green", icon, 0.66f);
        var label = UiKit.At(menu, name + "Label", BottomCentre, new Vector2(x, 130f), new Vector2(320f, 60f));
        UiKit.Translated(label, "Label", labelKey, 40f, ArtPalette.Brown).RaycastTarget = false;
        return button;
    }
}
