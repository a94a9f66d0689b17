using PawTrails.Engine.Scene;

/// <summary>
/// Shows the rating dialog once in a session, from the third opening of a park on, until the park is rated: after
/// <see cref="PlaySeconds"/> seconds of play on the park screen, at a moment when no dialog is open.
/// </summary>
public class RatingPrompt : Component
{
    public const int FirstOpening = 3;
    public const float PlaySeconds = 180f;

    private float _played;
    private bool _asked;

    /// <summary>Whether a park opened this many times and rated or not is asked at all.</summary>
    public static bool IsDue(PlayerData player) => !player.RatedGame && player.Opened >= FirstOpening;

    protected override void OnUpdate()
    {
        if (_asked || GameManager.GameManagerInstance is not { ActiveGame: true } manager || PopupManager.PopupManagerInstance is not { } popups)
        {
            return;
        }

        if (!IsDue(manager.GamePlayerData))
        {
            _asked = true;
            return;
        }

        if (popups.AnyDialogShown() || AdvertisementManager.AdvertisementManagerInstance?.IsWatchingAVideo == true)
        {
            return;
        }

        _played += Time.DeltaTime;
        if (_played >= PlaySeconds && popups.Dialogs.ContainsKey(PopupManager.RatingDialog))
        {
            _asked = true;
            popups.Show(PopupManager.RatingDialog);
        }
    }
}
