/// <summary>What a savegame load found: the record (none when a new park has to start) and any recovery it made.</summary>
public sealed record SavegameLoad(PlayerData? Data, SavegameRecovery? Recovery);
