/// <summary>The steps of a cat's picture, back to front.</summary>
public enum CatPart
{
    Tail,

    /// <summary>The legs on the far side, before the near ones cover them.</summary>
    FarLegs,
    Legs,
    Body,

    /// <summary>Between the body and the head: manes and capes.</summary>
    BehindHead,
    Head,

    /// <summary>After the eyes, nose and mouth: tear lines.</summary>
    Face,

    /// <summary>Over everything: collars, bells, crowns, sparkles.</summary>
    Front,
}
