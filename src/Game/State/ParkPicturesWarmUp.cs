using PawTrails.Engine.Scene;

/// <summary>
/// Has the pictures the park's first frame shows painted ahead, side by side, while the title screen waits for the
/// player, then the rest of the game's pictures one by one, away from the frames (in a window; a run that never draws paints nothing ahead).
/// Pictures are painted on first use, and a park that painted its fifteen fields in its first frame stood still on
/// bare grass for seconds; painted ahead, the park appears whole.
/// </summary>
public class ParkPicturesWarmUp : Component
{
    /// <summary>What the park's first frame draws: its background, every reserve's field, overlays, beds and the bars.</summary>
    public static IEnumerable<string> FirstParkFrame()
    {
        yield return GameSceneBuilder.ParkBackgroundSprite;
        for (var reserve = 0; reserve < CatSpecies.Count; reserve++)
        {
            yield return ReserveManager.FieldSpritePrefix + reserve;
        }

        yield return ReserveTemplates.LockedOverlaySprite;
        for (var kind = 0; kind < ReserveTemplates.FlowerKinds; kind++)
        {
            yield return ReserveTemplates.FlowerSpritePrefix + kind;
        }

        yield return "UI/sp_topbar";
        yield return "UI/sp_panel";
    }

    protected override void OnStart()
    {
        // The first frame's side by side, so that they are ready within a moment of the play button showing.
        World.Sprites.PaintAheadSideBySide(FirstParkFrame());
        World.Sprites.PaintAhead(World.Sprites.Names);
    }
}
