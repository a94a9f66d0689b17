/// <summary>Whoever owns the savegame record; the sound manager reads the sound switch through it.</summary>
public interface IPlayerDataSource
{
    PlayerData? CurrentPlayerData { get; }
}
