using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>
/// The three screens (park, shop, achievements), the settings dialog and the back key. The park input mode, the
/// tutorial's hands, the reserves, boxes and visitors join each switch with the managers that own them.
/// </summary>
public partial class GameManager
{
    private const string AutofusionControlName = "AutofusionPrefab(Clone)";
    private const string FusionStarName = "FusionStarPrefab(Clone)";

    public bool ActiveGame { get; private set; }

    public bool ActiveShop { get; private set; }

    public bool ActiveAchievemtroom { get; private set; }

    public void OnOpenGame()
    {
        PlayClick();
        _inputModule?.StartMode(new ReserveOverviewInputMode(World));
        ShowScreen(park: true, shop: false, achievements: false);
    }

    public void OnOpenShop()
    {
        PlayClick();
        _inputModule?.AbortCurrentMode();
        ShowScreen(park: false, shop: true, achievements: false);
    }

    public void OnOpenAchievements()
    {
        PlayClick();
        _inputModule?.AbortCurrentMode();
        ShowScreen(park: false, shop: false, achievements: true);
        AchievementManager.AchievementManagerInstance?.Initialize();
    }

    public void OnOpenSettings()
    {
        PlayClick(playTwice: false);
        var dialog = PopupManager.PopupManagerInstance!.Show(PopupManager.SettingsDialog);
        if (dialog.GetComponent<Settings>() is { } settings)
        {
            settings.SettingsDialogActive = true;
        }
    }

    /// <summary>The new-park button: asks first.</summary>
    public void OnAskForNewGame()
    {
        PlayClick(playTwice: false);
        PopupManager.PopupManagerInstance!.Show(PopupManager.NewGameDialog);
    }

    /// <summary>
    /// Escape, once per press (holding it must not go home and then ask to leave): an open dialog closes as its own
    /// close button would, the park asks before leaving, any other screen goes back to the park.
    /// </summary>
    private void OnBackKey()
    {
        if (PopupManager.PopupManagerInstance!.CloseTopDialog())
        {
            return;
        }

        if (ActiveGame)
        {
            PopupManager.PopupManagerInstance!.Show(PopupManager.ExitDialog);
        }
        else
        {
            OnOpenGame();
        }
    }

    private void ShowScreen(bool park, bool shop, bool achievements)
    {
        backgroundGame?.SetActive(park);
        ReserveManager.Instance?.ShowBackgrounds(park);
        ReserveManager.Instance?.SwipeAllowed = park;
        EnableCanvas(CanvasShop, shop);
        EnableCanvas(CanvasAchievements, achievements);
        ActiveGame = park;
        ActiveShop = shop;
        ActiveAchievemtroom = achievements;
        ShowAutofusionControl(park);
        BuyBoxes?.SetActive(park);
        GenerateBoxes.InstanceBoxes?.ShowBoxes(park);
        ShowFusionStar(park);
        CustomerManager.CustomerManagerInstance?.ShowCustomers(park);
    }

    private void ShowAutofusionControl(bool shown)
    {
        if (World.Find(AutofusionControlName) is { } control)
        {
            ShowAutofusionControl(control, shown);
        }
    }

    /// <summary>The automatic-fusion display is shown or hidden by the alpha of its picture and of its first child's text.</summary>
    public static void ShowAutofusionControl(PawTrails.Engine.Scene.SceneObject control, bool shown)
    {
        var alpha = shown ? 1f : 0f;
        if (control.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }

        if (control.Transform.ChildCount > 0 && control.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } label)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }

    private void ShowFusionStar(bool shown)
    {
        var star = World.Find(FusionStarName, includeInactive: true);
        if (star == null)
        {
            return;
        }

        var children = star.Transform.Children;
        foreach (var child in children)
        {
            child.SceneObject.SetActive(shown);
        }

        for (var index = 0; shown && index < System.Math.Min(2, children.Count); index++)
        {
            if (children[index].SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Color = sprite.Color.WithAlpha(1f);
            }
        }
    }

    private static void EnableCanvas(PawTrails.Engine.Scene.SceneObject? holder, bool enabled)
    {
        if (holder?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = enabled;
        }
    }

    private static void PlayClick(bool playTwice = true) =>
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_click, playTwice);
}
