/// <summary>An unreadable savegame and what took its place; <see cref="KeptAt"/> is the file (or preference key) that holds it.</summary>
public sealed record SavegameRecovery(SavegameRecovery.Outcome Result, string KeptAt)
{
    public enum Outcome
    {
        RestoredFromPrevious,
        NewPark,
    }
}
