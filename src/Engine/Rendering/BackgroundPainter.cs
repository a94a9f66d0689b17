using System.Collections.Concurrent;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// Paints pictures ahead of their first use on a thread of its own, one after another in the order asked (or a group
/// of them side by side), so that the frames go on meanwhile and a picture is ready by the time it is drawn. A
/// picture the frame needs before its turn is painted there as usual (the painting lock lets only one of the two do it).
/// Once <see cref="HandOverPainted"/> is called, the pictures it painted are handed to the window, in the order they
/// were done, to go to the graphics card in its spare time as well.
/// </summary>
public sealed class BackgroundPainter : IDisposable
{
    private readonly BlockingCollection<IReadOnlyList<Func<Texture2D?>>> _work = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly object _counting = new();
    private readonly ConcurrentQueue<WeakReference<Texture2D>> _painted = new();
    private volatile bool _handingOver;
    private int _done;

    public BackgroundPainter()
    {
        var thread = new Thread(PaintInTurn) { IsBackground = true, Name = "Painting ahead", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Raised on the painting thread when a picture could not be painted; the rest are painted all the same.</summary>
    public event Action<Exception>? Failed;

    /// <summary>Queues a picture, found only when its turn comes (null: nothing to paint).</summary>
    public void Paint(Func<Texture2D?> picture) => _work.Add([picture]);

    /// <summary>Queues pictures that are painted side by side on the machine's cores when their turn comes.</summary>
    public void PaintSideBySide(IReadOnlyList<Func<Texture2D?>> pictures) => _work.Add(pictures);

    /// <summary>Blocks until the first <paramref name="count"/> pictures ever queued have had their turn.</summary>
    public void WaitUntilPainted(int count)
    {
        lock (_counting)
        {
            while (_done < count)
            {
                Monitor.Wait(_counting);
            }
        }
    }

    /// <summary>From now on <see cref="TryTakePainted"/> hands out what was painted ahead, the earliest first.</summary>
    public void HandOverPainted() => _handingOver = true;

    /// <summary>
    /// The next picture painted ahead, once handing over has begun; pictures nobody holds any more are passed over
    /// (the painter keeps none alive).
    /// </summary>
    public bool TryTakePainted([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Texture2D? picture)
    {
        while (_handingOver && _painted.TryDequeue(out var painted))
        {
            if (painted.TryGetTarget(out picture))
            {
                return true;
            }
        }

        picture = null;
        return false;
    }

    /// <summary>Stops after the picture being painted; the rest stay waiting for their first use.</summary>
    public void Dispose() => _stop.Cancel();

    private void PaintInTurn()
    {
        try
        {
            foreach (var pictures in _work.GetConsumingEnumerable(_stop.Token))
            {
                if (pictures.Count == 1)
                {
                    PaintOne(pictures[0]);
                }
                else
                {
                    Parallel.ForEach(pictures, PaintOne);
                }

                lock (_counting)
                {
                    _done += pictures.Count;
                    Monitor.PulseAll(_counting);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed: the pictures left are painted when first used.
        }
    }

    private void PaintOne(Func<Texture2D?> picture)
    {
        try
        {
            if (picture() is { } texture)
            {
                texture.PaintNow();
                _painted.Enqueue(new WeakReference<Texture2D>(texture));
            }
        }
        catch (Exception failure)
        {
            Failed?.Invoke(failure);
        }
    }
}
