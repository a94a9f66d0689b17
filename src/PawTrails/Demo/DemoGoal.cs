namespace PawTrails.Demo;

/// <summary>How far the scripted game plays before it ends.</summary>
public enum DemoGoal
{
    /// <summary>A few boxes and merges, then a look at the park.</summary>
    Park,

    /// <summary>On until a visitor has bought the kitten it wished for.</summary>
    Sale,

    /// <summary>On until the kittens have earned the gold of the way to the shop, then into the shop.</summary>
    Shop,
}
