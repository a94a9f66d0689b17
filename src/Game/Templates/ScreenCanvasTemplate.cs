using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// A screen over the park between the top bar and the menu (the shop, the achievements): a cream board with its
/// title and a scrolling list, whose layout group carries the name its manager looks for.
/// </summary>
public static class ScreenCanvasTemplate
{
    public const string ContentName = "Content";

    public static SceneObject Build(World world, string name, string titleKey, string listName, int sortOrder)
    {
        var holder = world.CreateObject(name);
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Enabled = false;
        holder.AddComponent<CanvasScaler>();
        // Laid out between the bars, so it keeps to their width whatever the interface's size.
        var between = UiKit.Fill(holder, "BetweenBars");
        between.AddComponent<DesignSizeFitter>().DesignSize = HudTemplate.BarsDesignSize;
        var board = UiKit.Fill(between, "Board", new UiPadding(24f, 24f, 420f, 300f));
        UiKit.Picture(board, "UI/sp_panel");
        UiKit.Translated(board, "TitleText", titleKey, 76f, ArtPalette.Ink, UiAlignment.UpperCenter, new UiPadding(40f, 40f, 56f, 0f)).RaycastTarget = false;

        var view = UiKit.Fill(board, name + "Scroll", new UiPadding(48f, 48f, 170f, 60f));
        // An invisible catcher, so the wheel and a drag move the list wherever the pointer is over it, not only over its pictures.
        UiKit.Picture(view, null, Color.White.WithAlpha(0f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiKit.Element(view, ContentName, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        scroll.Content = content.GetComponent<UiRect>();
        Stack(content, 0f, controlHeight: true);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Stack(UiKit.Fill(content, listName), 24f, controlHeight: false);
        return holder;
    }

    private static void Stack(SceneObject element, float spacing, bool controlHeight)
    {
        var layout = element.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = controlHeight;
    }
}
