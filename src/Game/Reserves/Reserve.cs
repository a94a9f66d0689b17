using PawTrails.Engine.Scene;

/// <summary>One reserve of the strip. Its saved state lives in the savegame; these two flags only mark the reserves open from the start.</summary>
public class Reserve : Component
{
    public bool unlocked;

    public bool Reset;
}
