using System.Numerics;
using PawTrails.Engine.Scene;

/// <summary>
/// The cats' part of the game scene: the "Cats" layer, the roster that keeps the park's cats, one factory object per
/// species with its templates, taken into the roster, and each
/// species' parent of cats inside its reserve's background. Cats head for points of the screen's upper middle taken
/// as places in their parent's space; the parent sits a little below the background's origin, so that they roam the
/// middle of the lawn, clear of the counters and buttons at the top. The field's collider is read in that space.
/// </summary>
public static class CatSceneParts
{
    public const string CatsParentName = "Cats";

    /// <summary>Where the parent of a species' cats sits in its reserve's background.</summary>
    public static readonly Vector3 CatsParentOffset = new(0f, -1.5f, 0f);

    /// <summary>Builds the fifteen factories under <paramref name="root"/>; the reserves' objects must exist already.</summary>
    public static IReadOnlyList<CatFactory> Build(World world, SceneObject root, ReserveManager reserves)
    {
        if (world.LayerNames.NameToLayer(Cat.LayerName) < 0)
        {
            world.LayerNames.Define(Cat.Layer, Cat.LayerName);
        }

        var roster = world.CreateObject(nameof(CatRoster), root.Transform).AddComponent<CatRoster>();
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
            factory.CatsParent.LocalPosition = CatsParentOffset;
            roster.Register(factory);
            factories.Add(factory);
        }

        return factories;
    }
}
