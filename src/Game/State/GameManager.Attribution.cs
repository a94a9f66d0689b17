/// <summary>The game's start as the attribution record sees it.</summary>
public partial class GameManager
{
    /// <summary>A new game is an install and an opening, a loaded one an opening; both after the service has started.</summary>
    private void ReportStart(bool newGame)
    {
        var attribution = AttributionHandler.Instance;
        attribution.Initialize();
        var player = AttributionHandler.LowBits(GamePlayerData.PlayerId);
        if (newGame)
        {
            attribution.Track(AttributionHandler.Events.install, player);
        }

        attribution.Track(AttributionHandler.Events.open, player);
    }
}
