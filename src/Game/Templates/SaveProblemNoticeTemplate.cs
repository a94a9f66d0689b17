using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The failed-save banner: a red panel under the top bar with one line of cream text, hidden until needed.</summary>
public static class SaveProblemNoticeTemplate
{
    public const string Name = "SaveProblemNotice";

    public static SaveProblemNotice Build(SceneObject canvas)
    {
        var banner = UiKit.At(canvas, Name, new Vector2(0.5f, 1f), new Vector2(0f, -440f), new Vector2(980f, 150f));
        // Over the park but never in the way of a tap.
        UiKit.Picture(banner, "UI/sp_panel", ArtPalette.Stop).RaycastTarget = false;
        var message = UiKit.Label(banner, "MessageText", string.Empty, 40f, ArtPalette.Cream, UiAlignment.MiddleCenter, new UiPadding(36f, 36f, 12f, 12f));
        message.RaycastTarget = false;
        var notice = banner.AddComponent<SaveProblemNotice>();
        notice.Message = message;
        banner.SetActive(false);
        return notice;
    }
}
