using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>
/// What the first scene's first frames need that needs no window, each on a worker thread started before the window
/// opens, so that the work runs while the display and GL come up: the title's pictures and tune, or — for a start
/// straight into the park — the park's first-frame pictures side by side; for both the JSON reader set up for the
/// shipped sheets, the language and the savegame. Whoever
/// wants a picture or the tune first waits for a worker that is at it, or makes it itself if none has got there yet;
/// the sheets, language and savegame are still loaded where they always were, only quicker.
/// </summary>
public static class FirstScenePreparation
{
    /// <summary>Call on the thread that built the world, before anything else uses it.</summary>
    public static void Start(World world, string scene)
    {
        var log = world.Log;
        if (scene == LoadingScene.SceneName)
        {
            // Looked up once before the workers start, so that the painting worker only paints.
            var pictures = Pictures(world, LoadingSceneBuilder.FirstFramePictures);
            OnWorker("Title pictures", log, () => pictures.ForEach(picture => picture.PaintNow()));
            OnWorker("Title tune", log, () => GameSounds.Load(LoadingScene.MusicResource));
        }
        else if (scene == GameSceneBuilder.Name)
        {
            var pictures = Pictures(world, ParkPicturesWarmUp.FirstParkFrame());
            OnWorker("Park pictures", log, () => Parallel.ForEach(pictures, picture => picture.PaintNow()));
        }

        var resources = world.TextResources;
        var savegame = world.Preferences.HasKey(SavegameStore.Key) ? world.Preferences.GetString(SavegameStore.Key) : null;
        OnWorker("Sheets, language and savegame", log, () =>
        {
            ShippedData.ReadAhead(resources);
            SavegameReader.ReadAhead(savegame);
        });
    }

    private static List<Texture2D> Pictures(World world, IEnumerable<string> names) =>
        names.Select(name => world.Sprites.Get(name)?.Texture).OfType<Texture2D>().ToList();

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
                log.Exception(failure, name + " made ahead of the first scene");
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        worker.Start();
    }
}
