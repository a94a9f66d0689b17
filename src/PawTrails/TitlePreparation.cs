using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>
/// What the title screen's first frames need that needs no window: its pictures painted, its tune made and the JSON
/// reader set up for the shipped sheets and language, each on a worker thread started before the window opens, so
/// that the work runs while the display and GL come up. Whoever wants a picture or the tune first waits for a worker
/// that is at it, or makes it itself if none has got there yet; the sheets and language are still loaded where they
/// always were, only quicker.
/// </summary>
public static class TitlePreparation
{
    public static void Start(World world)
    {
        // Looked up once before the workers start, so that the painting worker only paints.
        var pictures = LoadingSceneBuilder.FirstFramePictures.Select(name => world.Sprites.Get(name)?.Texture).OfType<Texture2D>().ToList();
        var log = world.Log;
        OnWorker("Title pictures", log, () => pictures.ForEach(picture => picture.PaintNow()));
        OnWorker("Title tune", log, () => GameSounds.Load(LoadingScene.MusicResource));
        var resources = world.TextResources;
        OnWorker("Sheets and language", log, () => ShippedData.ReadAhead(resources));
    }

    private static void OnWorker(string name, EngineLog log, Action work)
    {
        var worker = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                log.Exception(failure, name + " made ahead of the title screen");
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        worker.Start();
    }
}
