/// <summary>The managers of the game scene, registered by the scene builder in the order a game starts them.</summary>
public partial class GameManager
{
    private readonly List<IGamePart> _parts = new();

    /// <summary>Takes a manager into the game's start; called by the scene builder, in start order.</summary>
    public void AddPart(IGamePart part)
    {
        if (_parts.Contains(part))
        {
            throw new InvalidOperationException($"{part.GetType().Name} is registered twice");
        }

        _parts.Add(part);
    }

    /// <summary>A manager the game cannot do without; one the scene did not register is a fault of the scene, said at once.</summary>
    public T Part<T>()
        where T : class, IGamePart =>
        _parts.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"The game scene has no {typeof(T).Name}; the scene builder registers it with AddPart");

    /// <summary>Every registered manager starts, in the order the scene builder registered them.</summary>
    private void InitializeManagers()
    {
        foreach (var part in _parts)
        {
            part.Initialize();
        }
    }
}
