using System.Runtime.CompilerServices;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Physics;

public static class Physics2DWorldExtensions
{
    private static readonly ConditionalWeakTable<World, Physics2D> ByWorld = new();

    /// <summary>The world's 2D physics queries (one per world, made when first asked for).</summary>
    public static Physics2D Physics2D(this World world) => ByWorld.GetValue(world, owner => new Physics2D(owner));
}
