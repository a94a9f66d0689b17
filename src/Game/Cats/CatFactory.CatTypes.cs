using PawTrails.Engine.Scene;

public partial class CatFactory : Component
{
    /// <summary>The fifteen species; the value is also the species' reserve index and what the savegame stores.</summary>
    public enum CatTypes
    {
        Cat = 0,
        Lion = 1,
        Tiger = 2,
        Snowleopard = 3,
        BlackLion = 4,
        Cheetah = 5,
        WhiteLynx = 6,
        Panther = 7,
        WhiteCheetah = 8,
        Lynx = 9,
        TigerSnowleopard = 10,
        WhiteTiger = 11,
        BlackCheetah = 12,
        WhiteLion = 13,
        Liger = 14,
    }
}
