/*
 * Tests the static module manager: registering under a type key, look-up, start-up, and disposal.
 * Plain modules write their calls into the shared _journal, so its contents show both which
 * modules were called and in what order. Component modules are checked through the host's world,
 * where the manager finds or creates them. Since the registry outlives a test, the constructor and
 * Dispose both empty it.
 */
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Core;

public sealed class ModuleManagerTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<string> _journal = new();

    public ModuleManagerTests()
    {
        ModuleManager.UnregisterAllModules();
        // A new host for each test gives it an empty world and its own log lines to count.
        _host = new HeadlessHost();
    }

    public void Dispose() => ModuleManager.UnregisterAllModules();

    [Fact]
    public void A_module_is_found_only_under_the_exact_type_it_was_registered_with()
    {
        var module = new JournalModule("config", _journal);

        // The type argument is the key, not the object's class, so the look-ups by JournalModule
        // and by the base interface IModule find nothing.
        var returned = ModuleManager.RegisterModule<ITestModule>(module);

        Assert.Same(module, returned);
        Assert.Same(module, ModuleManager.GetModule<ITestModule>());
        Assert.Null(ModuleManager.GetModule<JournalModule>());
        Assert.Null(ModuleManager.GetModule<IModule>());
        Assert.Equal(["register config"], _journal);
    }

    [Fact]
    public void A_second_module_under_a_taken_key_is_handed_back_but_the_first_stays_registered()
    {
        var first = new JournalModule("first", _journal);
        var second = new JournalModule("second", _journal);
        ModuleManager.RegisterModule<ITestModule>(first);

        var returned = ModuleManager.RegisterModule<ITestModule>(second);

        // The caller gets its own object back even though it was refused, so the return value does
        // not prove a registration. Only GetModule tells which module is in use.
        Assert.Same(second, returned);
        Assert.Same(first, ModuleManager.GetModule<ITestModule>());
        // The refused module's OnRegister is not run.
        Assert.Equal(["register first"], _journal);
        Assert.Contains(_host.LogLines, line => line.Type == LogType.Warning && line.Message.StartsWith("Module cannot be registered! ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_module_whose_registration_fails_stays_registered_and_a_warning_tells_why()
    {
        var module = new JournalModule("broken", _journal) { FailOnRegister = true };

        var returned = ModuleManager.RegisterModule<ITestModule>(module);

        Assert.Same(module, returned);
        // An exception in OnRegister is turned into a warning and does not undo the registration,
        // so a half-prepared module can still be looked up.
        Assert.Same(module, ModuleManager.GetModule<ITestModule>());
        var warning = Assert.Single(_host.LogLines, line => line.Type == LogType.Warning);
        Assert.StartsWith("Module cannot be registered! System.InvalidOperationException: no sheets yet", warning.Message);
    }

    [Fact]
    public void Unregistering_all_disposes_the_last_registered_first_and_frees_every_key()
    {
        ModuleManager.RegisterModule<ITestModule>(new JournalModule("A", _journal));
        // This instance keeps a private journal, so its disposal is not seen in the shared list.
        ModuleManager.RegisterModule(new OtherJournalModule());
        ModuleManager.RegisterModule<JournalModule>(new JournalModule("B", _journal));
        ModuleManager.RegisterModule<IModule>(new JournalModule("C", _journal));
        // Taking one out of the middle shows that the order of the others survives a removal.
        ModuleManager.UnregisterModule<OtherJournalModule>();
        // Clears the register entries so that only disposals are compared below.
        _journal.Clear();

        ModuleManager.UnregisterAllModules();

        Assert.Equal(["dispose C", "dispose B", "dispose A"], _journal);
        Assert.Empty(ModuleManager.Modules);
        Assert.Null(ModuleManager.GetModule<ITestModule>());
        Assert.Null(ModuleManager.GetModule<JournalModule>());
        Assert.Null(ModuleManager.GetModule<IModule>());

        // RegisterModule would hand this object back even if the key were still taken, so the
        // look-up and the last journal entry are what prove the key is free.
        var fresh = new JournalModule("A again", _journal);
        Assert.Same(fresh, ModuleManager.RegisterModule<ITestModule>(fresh));
        Assert.Same(fresh, ModuleManager.GetModule<ITestModule>());
        Assert.Equal("register A again", _journal[^1]);
    }

    [Fact]
    public void Unregistering_one_module_disposes_only_it_and_an_unknown_key_is_ignored()
    {
        ModuleManager.RegisterModule<ITestModule>(new JournalModule("A", _journal));
        ModuleManager.RegisterModule<JournalModule>(new JournalModule("B", _journal));
        _journal.Clear();

        ModuleManager.UnregisterModule<JournalModule>();
        // The key is already gone here, and the next one was never registered; both calls must do
        // nothing.
        ModuleManager.UnregisterModule<JournalModule>();
        ModuleManager.UnregisterModule<OtherJournalModule>();

        Assert.Equal(["dispose B"], _journal);
        Assert.Null(ModuleManager.GetModule<JournalModule>());
        Assert.NotNull(ModuleManager.GetModule<ITestModule>());
    }

    [Fact]
    public void Finishing_loading_initialises_every_module_in_registration_order()
    {
        // B is registered before A so that registration order differs from alphabetical order.
        ModuleManager.RegisterModule<JournalModule>(new JournalModule("B", _journal));
        ModuleManager.RegisterModule<ITestModule>(new JournalModule("A", _journal));
        ModuleManager.RegisterModule<IModule>(new JournalModule("C", _journal));
        _journal.Clear();

        ModuleManager.OnFinishLoading();

        Assert.Equal(["initialise B", "initialise A", "initialise C"], _journal);
    }

    [Fact]
    public void Registering_a_plain_type_creates_it_once_and_a_repeat_warns_and_hands_back_the_same_one()
    {
        var created = ModuleManager.RegisterModule<JournalModule>();

        var again = ModuleManager.RegisterModule<JournalModule>();

        Assert.Same(created, again);
        Assert.Same(created, ModuleManager.GetModule<JournalModule>());
        // The single entry shows that the repeat neither created a second module nor ran
        // OnRegister again.
        Assert.Equal(["register plain"], created.Journal);
        var warning = Assert.Single(_host.LogLines, line => line.Type == LogType.Warning);
        Assert.Equal("[Modules] - Module JournalModule already registered!", warning.Message);
    }

    [Fact]
    public void Registering_a_component_type_takes_the_component_already_in_the_scene()
    {
        // The component sits on an object with another name, so it has to be found by its type and
        // not through the MODULES object.
        var existing = _host.World.CreateObject("GameManager").AddComponent<FirstComponentModule>();

        var registered = ModuleManager.RegisterModule<FirstComponentModule>();

        Assert.Same(existing, registered);
        Assert.Equal(1, existing.Registrations);
        // With an instance already in the scene, no container object is created.
        Assert.Null(_host.World.Find("MODULES"));
    }

    /// <summary>
    /// Runs once with the container created by the manager and once with one that exists
    /// beforehand; both must end with exactly one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Component_modules_without_an_instance_share_one_MODULES_object(bool containerAlreadyThere)
    {
        var world = _host.World;
        if (containerAlreadyThere)
        {
            world.CreateObject("MODULES");
        }

        // An object whose name differs only in letter case must not be taken as the container.
        world.CreateObject("modules");
        var first = ModuleManager.RegisterModule<FirstComponentModule>();
        var second = ModuleManager.RegisterModule<SecondComponentModule>();

        // Inactive objects are counted too, so a hidden duplicate would also fail the test.
        var container = Assert.Single(world.AllObjects(includeInactive: true), each => each.Name == "MODULES");
        Assert.Same(container, first.SceneObject);
        Assert.Same(container, second.SceneObject);
        Assert.Equal(1, first.Registrations);
        Assert.Same(second, ModuleManager.GetModule<SecondComponentModule>());
    }
}
