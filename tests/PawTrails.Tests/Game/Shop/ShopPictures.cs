using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Game.Shop;

/// <summary>The shop's pictures, painted once for every test park: each entry of the list shows one.</summary>
public static class ShopPictures
{
    private static readonly Lazy<List<Sprite>> Painted = new(() =>
    {
        var library = new SpriteLibrary();
        ShopArt.Register(library);
        return library.Names.Select(name => library.Get(name)!).ToList();
    });

    public static void AddTo(World world)
    {
        foreach (var picture in Painted.Value)
        {
            world.Sprites.Add(picture);
        }
    }
}
