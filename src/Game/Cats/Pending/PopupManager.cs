/*
 * Keeps one switched-off dialog per position: Prefabs must be set before Initialize, which copies
 * each template under this transform and files the copy in Dialogs.
 */
using PawTrails.Engine.Scene;

// Stand-in until the manager branch lands: only what the statistics use.
public class PopupManager : Component
{
    public const int NewBreedDialog = 11;

    private readonly Dictionary<int, SceneObject> _dialogs = new();

    public static PopupManager? PopupManagerInstance { get; private set; }

    public IReadOnlyList<DialogPrefab> Prefabs { get; set; } = [];

    public IReadOnlyDictionary<int, SceneObject> Dialogs => _dialogs;

    public void Initialize()
    {
        foreach (var prefab in Prefabs)
        {
            var copy = World.Instantiate(prefab.Template, Transform);
            copy.Name = prefab.Template.Name;
            // The indexer overwrites instead of throwing, so of two prefabs sharing a position the
            // later copy is found.
            _dialogs[prefab.Position] = copy;
            copy.SetActive(false);
        }
    }

    protected override void OnCreate() => PopupManagerInstance = this;
}

public sealed record DialogPrefab(int Position, Template Template);
