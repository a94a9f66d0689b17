using System.Runtime;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Keeps garbage collections out of the frame that starts a scene just built. That frame makes objects by the
/// thousand (a full park some 13 MB, nearly all of which live on), and a collection in the middle of it only moves
/// them to an older generation while the frame waits; held back, it comes in one of the light frames after.
/// </summary>
internal sealed class CollectionHold
{
    // Room for what a full park's start allocates, with some to spare.
    private const long Room = 48L * 1024 * 1024;

    private bool _holding;

    /// <summary>Collects now, while little is alive, if it must, and then not until <see cref="End"/>.</summary>
    public void Begin()
    {
        if (_holding)
        {
            return;
        }

        try
        {
            _holding = GC.TryStartNoGCRegion(Room);
        }
        catch (InvalidOperationException)
        {
            // Another hold is on already.
        }
        catch (ArgumentOutOfRangeException)
        {
            // The runtime cannot set that much aside; the frame collects as it goes.
        }
    }

    /// <summary>Lets collections come again; the hold may have ended by itself when more was allocated than it had room for.</summary>
    public void End()
    {
        if (!_holding)
        {
            return;
        }

        _holding = false;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            GC.EndNoGCRegion();
        }
    }
}
