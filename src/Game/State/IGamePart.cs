/// <summary>
/// A manager of the game scene that the game manager starts when a game begins, new or loaded. The scene builder
/// registers each one with <see cref="GameManager.AddPart"/>; they start in the order they were registered.
/// </summary>
public interface IGamePart
{
    void Initialize();
}
