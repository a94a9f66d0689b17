namespace PawTrails.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
