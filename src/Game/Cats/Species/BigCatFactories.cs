// The big-cat species' factories: each keeps its own species' templates, cats and reserve, and is reached through its own reference.

public class LionFactory : CatFactory
{
    /// <summary>
    /// Looks the factory up by species on each read instead of storing it; the result is null when
    /// the lookup finds nothing or finds another class.
    /// </summary>
    public static LionFactory? LionFactoryInstance => GetFactory(CatTypes.Lion) as LionFactory;

    /// <summary>
    /// Must name the same species as the lookup above and as this class's place in
    /// CatSpecies.FactoryClasses, since Build picks the class by species value.
    /// </summary>
    public override CatTypes Species => CatTypes.Lion;
}

public class TigerFactory : CatFactory
{
    public static TigerFactory? TigerFactoryInstance => GetFactory(CatTypes.Tiger) as TigerFactory;

    public override CatTypes Species => CatTypes.Tiger;
}

public class SnowleopardFactory : CatFactory
{
    public static SnowleopardFactory? SnowleopardFactoryInstance => GetFactory(CatTypes.Snowleopard) as SnowleopardFactory;

    /// <summary>
    /// This species' area level comes from UpgradeLargerAreaSnowleos, a shorter name than the enum
    /// member's.
    /// </summary>
    public override CatTypes Species => CatTypes.Snowleopard;
}

public class BlackLionFactory : CatFactory
{
    public static BlackLionFactory? BlackLionFactoryInstance => GetFactory(CatTypes.BlackLion) as BlackLionFactory;

    public override CatTypes Species => CatTypes.BlackLion;
}

public class CheetahFactory : CatFactory
{
    public static CheetahFactory? CheetahFactoryInstance => GetFactory(CatTypes.Cheetah) as CheetahFactory;

    public override CatTypes Species => CatTypes.Cheetah;
}

public class WhiteLynxFactory : CatFactory
{
    public static WhiteLynxFactory? WhiteLynxFactoryInstance => GetFactory(CatTypes.WhiteLynx) as WhiteLynxFactory;

    public override CatTypes Species => CatTypes.WhiteLynx;
}

public class BlackPantherFactory : CatFactory
{
    public static BlackPantherFactory? BlackPantherFactoryInstance => GetFactory(CatTypes.Panther) as BlackPantherFactory;

    /// <summary>
    /// The enum member is Panther, not BlackPanther, so CatSpecies.Key gives "Panther0" at level 0.
    /// </summary>
    public override CatTypes Species => CatTypes.Panther;
}

public class WhiteCheetahFactory : CatFactory
{
    public static WhiteCheetahFactory? WhiteCheetahFactoryInstance => GetFactory(CatTypes.WhiteCheetah) as WhiteCheetahFactory;

    public override CatTypes Species => CatTypes.WhiteCheetah;
}

public class LynxFactory : CatFactory
{
    public static LynxFactory? LynxFactoryInstance => GetFactory(CatTypes.Lynx) as LynxFactory;

    public override CatTypes Species => CatTypes.Lynx;
}

public class TigerSnowleoFactory : CatFactory
{
    public static TigerSnowleoFactory? TigerSnowleoFactoryInstance => GetFactory(CatTypes.TigerSnowleopard) as TigerSnowleoFactory;

    /// <summary>
    /// The enum member is longer than the class name: the key at level 2 is "TigerSnowleopard2".
    /// </summary>
    public override CatTypes Species => CatTypes.TigerSnowleopard;
}

public class WhiteTigerFactory : CatFactory
{
    public static WhiteTigerFactory? WhiteTigerFactoryInstance => GetFactory(CatTypes.WhiteTiger) as WhiteTigerFactory;

    public override CatTypes Species => CatTypes.WhiteTiger;
}

public class BlackCheetahFactory : CatFactory
{
    public static BlackCheetahFactory? BlackCheetahFactoryInstance => GetFactory(CatTypes.BlackCheetah) as BlackCheetahFactory;

    public override CatTypes Species => CatTypes.BlackCheetah;
}

public class WhiteLionFactory : CatFactory
{
    public static WhiteLionFactory? WhiteLionFactoryInstance => GetFactory(CatTypes.WhiteLion) as WhiteLionFactory;

    public override CatTypes Species => CatTypes.WhiteLion;
}

public class LigerFactory : CatFactory
{
    public static LigerFactory? LigerFactoryInstance => GetFactory(CatTypes.Liger) as LigerFactory;

    /// <summary>
    /// LigerFactory is the last of the fifteen entries, index 14, which is where CatSpecies.All
    /// stops. Another species would need a higher Count, an entry at the same index in both class
    /// arrays and a case in AreaLevel, which throws for a species it doesn't list.
    /// </summary>
    public override CatTypes Species => CatTypes.Liger;
}
