using PawTrails.Engine.Scene;

/// <summary>
/// The cats' part of the game scene: the "Cats" layer, one factory object per species with its templates, and each
/// species' parent of cats inside its reserve, on the same spot as the reserve's field so that the field's collider
/// reads in the cats' own space.
/// </summary>
public static class CatSceneParts
{
    public const string CatsParentName = "Cats";

    /// <summary>Builds the fifteen factories under <paramref name="root"/>; the reserves' objects must exist already.</summary>
    public static IReadOnlyList<CatFactory> Build(World world, SceneObject root, ReserveManager reserves)
    {
        if (world.LayerNames.NameToLayer(Cat.LayerName) < 0)
        {
            world.LayerNames.Define(Cat.Layer, Cat.LayerName);
        }

        var factories = new List<CatFactory>();
        foreach (var type in CatSpecies.All)
        {
            var holder = world.CreateObject(CatSpecies.FactoryClass(type).Name, root.Transform);
            var factory = (CatFactory)holder.AddComponent(CatSpecies.FactoryClass(type));
            factory.CatTemplates = CatTemplates.For(world, type);
            factory.PuffTemplate = CatEffectTemplates.Puff(world);
            factory.CageBottomTemplate = CatEffectTemplates.CageBottom(world);
            factory.CageTopTemplate = CatEffectTemplates.CageTop(world);
            factory.StopSignTemplate = CatEffectTemplates.StopSign(world);
            factory.CatsParent = world.CreateObject(CatsParentName, reserves.BackgroundParents[(int)type].Transform).Transform;
            factories.Add(factory);
        }

        return factories;
    }
}
