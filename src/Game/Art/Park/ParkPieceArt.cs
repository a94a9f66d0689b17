using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>
/// The park's pieces, painted the first time each is asked for: shadows, boxes, the special chest, the fusion star,
/// cage halves, puffs, stop signs, coins, speech bubbles, the reserves' fenced fields, the locked mist, flower beds
/// and bushes. Things that stand on the ground (boxes, chest, cage, bushes) have their pivot on their base line;
/// everything else is pivoted in its middle.
/// </summary>
public static class ParkPieceArt
{
    /// <summary>The same as the cats', so that boxes and cats match in size and crispness.</summary>
    public const float PixelsPerUnit = CatArt.PixelsPerUnit;

    public const int FlowerBedKinds = 6;

    public static void Register(World world) => Register(world.Sprites);

    public static void Register(SpriteLibrary sprites)
    {
        sprites.AddPainted("sp_dropShadow_0", DropShadowArt.Width, DropShadowArt.Height, DropShadowArt.Draw, PixelsPerUnit);
        sprites.AddPaintedAt("sp_container_0", BoxArt.Width, BoxArt.Height, BoxArt.Feet, BoxArt.Closed, PixelsPerUnit);
        sprites.AddPaintedAt("sp_container_1", BoxArt.Width, BoxArt.Height, BoxArt.Feet, BoxArt.Opening, PixelsPerUnit);
        // The achievements list shows the opening box under a name of its own.
        sprites.AddPaintedAt(InstantiateAchievements.BoxesPicture, BoxArt.Width, BoxArt.Height, BoxArt.Feet, BoxArt.Opening, PixelsPerUnit);
        sprites.AddPaintedAt("sp_container_2", BoxArt.Width, BoxArt.Height, BoxArt.Feet, BoxArt.Open, PixelsPerUnit);
        sprites.AddPaintedAt("special_closed", ChestArt.Width, ChestArt.Height, ChestArt.Feet, ChestArt.Closed, PixelsPerUnit);
        sprites.AddPaintedAt("special_open", ChestArt.Width, ChestArt.Height, ChestArt.Feet, ChestArt.Open, PixelsPerUnit);
        sprites.AddPainted("sp_magicstar_0", MagicStarArt.Size, MagicStarArt.Size, MagicStarArt.Draw, PixelsPerUnit);
        sprites.AddPaintedAt("sp_cage_top_0", CageArt.TopWidth, CageArt.TopHeight, CageArt.TopFeet, CageArt.Top, PixelsPerUnit);
        sprites.AddPaintedAt("sp_cage_bottom_0", CageArt.BottomWidth, CageArt.BottomHeight, CageArt.BottomFeet, CageArt.Bottom, PixelsPerUnit);
        sprites.AddPainted("Effects/sp_puff", PuffArt.Size, PuffArt.Size, PuffArt.Draw, PixelsPerUnit);
        sprites.AddPainted("sp_stop_0", StopSignArt.Size, StopSignArt.Size, StopSignArt.Draw, PixelsPerUnit);
        sprites.AddPainted("sp_coin_0", CoinSize, CoinSize, painter =>
        {
            painter.Scale = CoinSize / (float)SpriteRecipes.IconSize;
            CurrencyArt.Coin(painter);
        }, PixelsPerUnit * 2f);
        sprites.AddPainted("sp_speech_bubble_0", SpeechBubbleArt.Width, SpeechBubbleArt.Height, SpeechBubbleArt.Draw, PixelsPerUnit);
        for (var reserve = 0; reserve < PlayerData.ReserveCount; reserve++)
        {
            var number = reserve;
            sprites.AddPainted("Park/sp_field_" + reserve, FieldArt.Width, FieldArt.Height, painter => FieldArt.Draw(painter, number), FieldArt.PixelsPerUnit);
        }

        sprites.AddPainted("Park/sp_locked_overlay", LockedOverlayArt.Width, LockedOverlayArt.Height, LockedOverlayArt.Draw, FieldArt.PixelsPerUnit);
        for (var kind = 0; kind < FlowerBedKinds; kind++)
        {
            var number = kind;
            sprites.AddPainted("Park/sp_flowerbed_" + kind, FlowerBedArt.Width, FlowerBedArt.Height, painter => FlowerBedArt.Draw(painter, number), PixelsPerUnit);
        }

        sprites.AddPaintedAt("Park/sp_bush_0", BushArt.Width, BushArt.Height, BushArt.Feet, painter => BushArt.Draw(painter, false), PixelsPerUnit);
        sprites.AddPaintedAt("Park/sp_bush_1", BushArt.Width, BushArt.Height, BushArt.Feet, painter => BushArt.Draw(painter, true), PixelsPerUnit);
    }

    private const int CoinSize = 64;
}
