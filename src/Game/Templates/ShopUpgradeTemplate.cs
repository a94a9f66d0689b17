using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// One card of the shop list ("ShopPrefabs/Upgrade"): the upgrade's picture on a soft disc with its level under it,
/// what it does, the value now → after the next purchase, and a column of up to three buy buttons (notes, gold,
/// diamonds), each with its currency and price. Its direct children keep a fixed order: the sixth and seventh are
/// the two texts an entry without automatic fusion shows in place of its values.
/// </summary>
public static class ShopUpgradeTemplate
{
    public const string Path = "ShopPrefabs/Upgrade";
    public const string DescriptionName = "TextDescriptionUpgrade";
    public const string LevelName = "TextCurrentUpgrade";
    public const string PictureName = "ImageFusionstar";
    public const string CurrentValueName = "TextCurrentDurationTillNextFusionstar";
    public const string NextValueName = "TextNextDurationAfterUpgradeFusionstar";
    public const string ArrowName = "ImageUpgradeArrow";
    public const string ButtonRowName = "VlgButtons";
    public const string NotesButtonName = "UpgradeWithNotes";
    public const string CoinsButtonName = "UpgradeWithCoins";
    public const string DiamondsButtonName = "UpgradeWithDiamonds";
    public const string PriceTextName = "PriceText";
    public const string CardSprite = "ShopPrefabs/sp_entry_card";
    public const string ArrowSprite = "ShopPrefabs/sp_arrow_next";
    public const string PictureDiscSprite = "ShopPrefabs/sp_picture_disc";

    /// <summary>The positions of the two texts shown while an upgrade has no automatic fusion yet.</summary>
    public const int NoAutofusionTextIndex = 5;
    public const int FirstAutofusionLevelTextIndex = 6;

    public const float Height = 300f;
    public const float ButtonHeight = 84f;

    private const float Width = 936f;
    private const float PictureSize = 190f;
    private const float ButtonColumnWidth = 250f;
    private const float ValueWidth = 170f;
    private const float ArrowWidth = 60f;
    private const float PictureX = 130f;
    private const float MiddleLeft = 250f;

    /// <summary>The values stand in the lower part of the card, below the description.</summary>
    private const float ValuesY = -88f;
    private const float ValuesTop = 200f;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static void Register(World world) => world.Templates.Register(Path, Build);

    private static void Build(SceneObject entry)
    {
        entry.AddComponent<UiRect>().SizeDelta = new Vector2(Width, Height);

        var card = UiKit.Fill(entry, "Card");
        // The card catches the pointer, so that the list scrolls by a drag or the wheel anywhere on it.
        UiKit.Picture(card, CardSprite);
        var disc = UiKit.At(card, "PictureDisc", Left, new Vector2(PictureX, 0f), new Vector2(PictureSize + 36f, PictureSize + 36f));
        UiKit.Picture(disc, PictureDiscSprite).RaycastTarget = false;

        var picture = UiKit.At(entry, PictureName, Left, new Vector2(PictureX, 0f), new Vector2(PictureSize, PictureSize));
        UiKit.Picture(picture, null, preserveAspect: true).RaycastTarget = false;

        Text(entry, DescriptionName, 38f, ArtPalette.Ink, UiAlignment.UpperLeft, Middle(78f, 120f));
        Text(entry, LevelName, 36f, ArtPalette.Brown, UiAlignment.UpperLeft, Middle(26f, 224f));

        Value(ValueArea(entry, 0f), CurrentValueName, ArtPalette.Brown);
        Text(entry, "TextNoAutofusion", 34f, ArtPalette.Brown, UiAlignment.MiddleLeft, Middle(ValuesTop, 20f));
        Text(entry, "TextFirstAutofusionLevel", 36f, ArtPalette.Notes.Darker(0.25f), UiAlignment.LowerRight, Middle(ValuesTop, 20f));
        var arrow = UiKit.At(entry, ArrowName, Left, new Vector2(MiddleLeft + ValueWidth + ArrowWidth / 2f, ValuesY), new Vector2(56f, 44f));
        UiKit.Picture(arrow, ArrowSprite, preserveAspect: true).RaycastTarget = false;
        Value(ValueArea(entry, ValueWidth + ArrowWidth), NextValueName, ArtPalette.Notes.Darker(0.25f));

        var row = UiKit.Element(entry, ButtonRowName, Right, Right, new Vector2(-24f, 0f), new Vector2(ButtonColumnWidth, Height - 30f), new Vector2(1f, 0.5f));
        var layout = row.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildControlWidth = true;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        BuyButton(row, NotesButtonName, "UI/sp_button_green", "UI/sp_icon_notes");
        BuyButton(row, CoinsButtonName, "UI/sp_button_orange", "sp_icon_gold_0");
        BuyButton(row, DiamondsButtonName, ShopArt.DiamondButton, "UI/sp_icon_diamond");
        entry.AddComponent<InstantiateShopUpgrade>();
    }

    /// <summary>A value's place in the row under the description, at a distance from the middle column's left edge.</summary>
    private static SceneObject ValueArea(SceneObject entry, float x) =>
        UiKit.At(entry, "ValueArea", Left, new Vector2(MiddleLeft + x + ValueWidth / 2f, ValuesY), new Vector2(ValueWidth, 76f));

    /// <summary>The column between the picture and the buttons, from a distance below the top to one above the bottom.</summary>
    private static UiPadding Middle(float top, float bottom) => new(MiddleLeft, ButtonColumnWidth + 40f, top, bottom);

    /// <summary>A value with its unit on one line, shrinking to fit when the number grows long.</summary>
    private static void Value(SceneObject area, string name, Color colour)
    {
        var value = UiKit.Label(area, name, string.Empty, 42f, colour);
        value.RaycastTarget = false;
        value.WordWrap = false;
        value.BestFit = true;
        value.MinSize = 22;
        value.MaxSize = 42;
    }

    private static void Text(SceneObject parent, string name, float size, Color colour, UiAlignment alignment, UiPadding inset) =>
        UiKit.Label(parent, name, string.Empty, size, colour, alignment, inset).RaycastTarget = false;

    private static void BuyButton(SceneObject row, string name, string background, string currency)
    {
        var button = UiKit.At(row, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonColumnWidth, ButtonHeight));
        UiKit.Picture(button, background);
        button.AddComponent<Button>();
        var icon = UiKit.At(button, "CurrencyIcon", Left, new Vector2(46f, 4f), new Vector2(66f, 66f));
        UiKit.Picture(icon, currency, preserveAspect: true).RaycastTarget = false;
        UiKit.Label(button, PriceTextName, string.Empty, 42f, Color.White, UiAlignment.MiddleCenter, new UiPadding(78f, 14f, 4f, 14f)).RaycastTarget = false;
    }
}
