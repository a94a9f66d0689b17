using System.Collections;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The dialog of a tapped special chest: a house cat of level 1 to 5 is unveiled inside; the player takes it, or asks
/// for one a level better (not above the top level). Either way the chest leaves the field.
/// </summary>
public class SpecialChest : GameDialog
{
    public const string CatImageName = "CatImage";
    public const string WatchVideoButtonName = "WatchVideoButton";
    public const string TakeButtonName = "ConfirmButton";
    public const string SpawnAnimation = "spawn";
    public const int LowestLevel = 1;
    public const int HighestLevel = CatFactory.TopHouseCatLevel;

    private const int SpawnTrack = 1;

    private SceneObject? _box;
    private CatData? _catdata;

    /// <summary>The cat inside the chest on show.</summary>
    public CatData? CatInside => _catdata;

    /// <summary>Fills the dialog for the chest that was tapped.</summary>
    public void ChangeCatSprite(SceneObject box)
    {
        var picture = SceneObject.FindDescendant(CatImageName, includeInactive: true)!;
        var image = picture.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(0f);
        var spawn = SceneObject.GetComponentInChildren<SkeletalAnimation>(includeInactive: true);
        var seconds = spawn?.SetAnimation(SpawnTrack, SpawnAnimation, false).Duration ?? 0f;
        StartRoutine(Unveil(seconds, image, spawn));
        var level = World.Random.Range(LowestLevel, HighestLevel + 1);
        UiKit.ShowSprite(picture, World.Sprites.Get(CatArt.SpriteName(CatFactory.CatTypes.Cat, level)));
        _box = box;
        _catdata = new CatData { Type = CatFactory.CatTypes.Cat, Level = level };
        Bind(TakeButtonName, TakeCat);
        var video = SceneObject.FindDescendant(WatchVideoButtonName, includeInactive: true)?.GetComponent<Button>();
        if (level == HighestLevel)
        {
            video?.Interactable = false;
        }
        else
        {
            Bind(WatchVideoButtonName, AskForBetterCat);
        }
    }

    private void TakeCat()
    {
        UserInput.UserInputInstance!.DestroyBox(_box!, _catdata!, true);
        Close();
    }

    private void AskForBetterCat()
    {
        var ads = AdvertisementManager.AdvertisementManagerInstance!;
        ads.IsWatchingAVideo = true;
        ads.ShowRewardedAdBetterCat(_box!, _catdata!);
        Close();
    }

    private void Close()
    {
        SceneObject.FindDescendant(WatchVideoButtonName, includeInactive: true)?.GetComponent<Button>()?.Interactable = true;
        CloseDialog();
    }

    /// <summary>The cat shows once the chest's glow has played; the glow lasts at most a second.</summary>
    private static IEnumerator Unveil(float seconds, Image image, SkeletalAnimation? spawn)
    {
        yield return new WaitSeconds(1f);
        seconds -= 1f;
        if (seconds <= 0f)
        {
            image.Color = image.Color.WithAlpha(1f);
            spawn?.ClearTrack(SpawnTrack);
        }
    }
}
