/*
 * Provides the modules that the module manager and logger tests register. The plain ones record
 * each contract call in a journal list, and modules given the same list reveal the order of calls
 * across them. The derived classes add no behaviour but are types of their own, which gives tests
 * further registration keys.
 */
using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Core;

public interface ITestModule : IModule
{
}

/// <summary>A plain module that writes its contract calls, with its name, into a shared journal.</summary>
public class JournalModule : ITestModule
{
    /// <summary>
    /// Used when a module is created from its type alone. Each such instance gets its own journal,
    /// so its calls do not show up in a test's shared list.
    /// </summary>
    public JournalModule()
        : this("plain", new List<string>())
    {
    }

    public JournalModule(string name, List<string> journal)
    {
        ModuleName = name;
        Journal = journal;
    }

    public string ModuleName { get; }

    public List<string> Journal { get; }

    public bool FailOnRegister { get; init; }

    public void OnRegister()
    {
        // The entry is written before the possible throw, so a failed registration still leaves a
        // trace.
        Journal.Add("register " + ModuleName);
        if (FailOnRegister)
        {
            throw new InvalidOperationException("no sheets yet");
        }
    }

    public void OnGameInitialized() => Journal.Add("initialise " + ModuleName);

    public void Dispose() => Journal.Add("dispose " + ModuleName);
}

public sealed class OtherJournalModule : JournalModule
{
}

public sealed class ThirdJournalModule : JournalModule
{
}

public sealed class FirstComponentModule : Component, IModule
{
    public int Registrations { get; private set; }

    public void OnRegister() => Registrations++;

    public void OnGameInitialized()
    {
    }

    public void Dispose()
    {
    }
}

public sealed class SecondComponentModule : Component, IModule
{
    public void OnRegister()
    {
    }

    public void OnGameInitialized()
    {
    }

    public void Dispose()
    {
    }
}
