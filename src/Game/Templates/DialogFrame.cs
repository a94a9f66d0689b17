using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The common build of a dialog: the dimming layer over the park, the cream panel, its title and its close button.</summary>
public static class DialogFrame
{
    public const string PanelName = "Panel";

    private const float PanelMargin = 30f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the frame on the dialog's root and returns the panel to fill.</summary>
    public static SceneObject Build(SceneObject dialog, Vector2 panelSize, string? titleKey)
    {
        var rect = dialog.GetComponent<UiRect>() ?? dialog.AddComponent<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        // A large interface makes the dialog only as large as the screen allows, with a margin round it.
        dialog.AddComponent<DesignSizeFitter>().DesignSize = panelSize + new Vector2(PanelMargin, PanelMargin) * 2f;
        var dim = UiKit.Fill(dialog, DialogsFadeInFadeOutDarkerBackground.DarkerBackgroundName);
        UiKit.Picture(dim, null, Color.Black.WithAlpha(DialogAnimations.DimmedAlpha));
        var panel = UiKit.At(dialog, PanelName, Centre, Vector2.Zero, panelSize);
        UiKit.Picture(panel, "UI/sp_panel");
        if (titleKey != null)
        {
            UiKit.Translated(panel, "TitleText", titleKey, 72f, ArtPalette.Ink, UiAlignment.UpperCenter, new UiPadding(150f, 150f, 70f, 0f));
        }

        UiKit.Button(panel, "CloseButton", Vector2.One, new Vector2(-80f, -80f), new Vector2(120f, 120f), "UI/sp_button_red", "UI/sp_close_x", 0.55f);
        DialogAnimations.Animate(dialog);
        return panel;
    }

    /// <summary>A paragraph of the panel, below its title.</summary>
    public static Text Paragraph(SceneObject panel, string name, string key, float top, float height)
    {
        var holder = UiKit.Element(panel, name + "Area", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -top - height / 2f), new Vector2(-140f, height));
        var text = UiKit.Translated(holder, name, key, 50f, ArtPalette.Ink, UiAlignment.MiddleCenter);
        text.RaycastTarget = false;
        return text;
    }
}
