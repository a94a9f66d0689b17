/*
 * Checks how GameManager keeps its parts by type: a part handed to AddPart comes back from Part,
 * while asking for an absent type or adding the same part again throws.
 */
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Game.Manager;

public sealed class GamePartsTests
{
    [Fact]
    public void A_manager_the_scene_did_not_register_is_named_in_a_clear_error_and_none_is_registered_twice()
    {
        var host = new HeadlessHost(new World());
        var manager = host.World.CreateObject("GameManager").AddComponent<GameManager>();
        var popups = host.World.CreateObject("PopupManager").AddComponent<PopupManager>();
        manager.AddPart(popups);

        Assert.Same(popups, manager.Part<PopupManager>());
        var missing = Assert.Throws<InvalidOperationException>(() => manager.Part<ReserveManager>());
        Assert.Contains(nameof(ReserveManager), missing.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => manager.AddPart(popups));

        // Destroyed objects are followed by one step of the host, so their removal is carried out
        // before the test ends.
        host.World.Destroy(manager.SceneObject);
        host.World.Destroy(popups.SceneObject);
        host.Step();
    }
}
