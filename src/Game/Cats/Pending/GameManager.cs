/*
 * Holds the game's state as settable properties, reached through a static reference that is null
 * until OnCreate has run.
 */
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

// Stand-in until the manager branch lands: only what the cats read.
public class GameManager : Component
{
    public static GameManager? GameManagerInstance { get; private set; }

    /// <summary>
    /// The range yields indexes 0 to 14, and index &lt; 2 unlocks reserves 0 and 1 only.
    /// </summary>
    public PlayerData GamePlayerData { get; set; } = new()
    {
        Sound = "On",
        Reserves = Enumerable.Range(0, 15).Select(index => new PlayerData.ReserveData { Unlocked = index < 2 }).ToArray(),
    };

    public bool LoadCatsFromSavegame { get; set; }

    public bool ActiveGame { get; set; } = true;

    public bool GoldBoosterActive { get; set; }

    public Sprite? LastBreed { get; set; }

    protected override void OnCreate() => GameManagerInstance = this;
}
