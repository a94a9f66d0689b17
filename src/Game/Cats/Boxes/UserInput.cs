using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;

/// <summary>Opens the box under a tap: a plain box releases a kitten of a random level, a special chest its dialog.</summary>
public class UserInput : Component
{
    /// <summary>The box levels a better-box upgrade can reach.</summary>
    public const int HighestBoxLevel = 3;

    private const string OpenedChestTag = "Undefined";
    private const float TapRayLength = 1000f;

    public static UserInput? UserInputInstance { get; private set; }

    public GenerateBoxes? GeneratedBoxes { get; set; }

    /// <summary>The opening of a plain box and of a special chest.</summary>
    public Template? BoxAnimHandler { get; set; }

    public Template? BoxAnimHandlerSpecialChest { get; set; }

    /// <summary>The tap of the park's input mode.</summary>
    public void ClickBox()
    {
        var camera = World.MainCamera;
        if (camera == null)
        {
            return;
        }

        var point = camera.ScreenToWorld(World.Input.PointerPosition);
        var hit = World.Physics2D().Raycast(point, Vector2.Zero, TapRayLength, World.LayerNames.GetMask(ParkLayers.BoxName));
        if (hit.Collider?.SceneObject is not { } box)
        {
            return;
        }

        if (box.CompareTag(GenerateBoxes.BoxTag))
        {
            var catdata = new CatData { Type = CatFactory.CatTypes.Cat, Level = CalculateCatLevel() };
            SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_container);
            DestroyBox(box, catdata, false);
        }
        else if (box.CompareTag(GenerateBoxes.SpecialTag))
        {
            // A chest cannot be tapped twice; its dialog shows who is inside.
            box.Tag = OpenedChestTag;
            SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_container);
            PopupManager.PopupManagerInstance!.Show(PopupManager.SpecialChestDialog).GetComponent<SpecialChest>()!.ChangeCatSprite(box);
        }
        else
        {
            return;
        }

        StatisticManager.StatisticManagerInstance?.RaiseStatistics(StatisticManager.BoxesKey);
    }

    /// <summary>A level from 0 up to the better-box upgrade (at most 3), each equally likely.</summary>
    public int CalculateCatLevel()
    {
        var betterAnimal = GameManager.Running.GamePlayerData.UpgradeBetterAnimal;
        var candidates = Enumerable.Range(0, HighestBoxLevel + 1).Where(level => level <= betterAnimal).ToList();
        return candidates[World.Random.Range(0, candidates.Count)];
    }

    /// <summary>Hides the box and plays its opening, which brings the cat out and then removes the box.</summary>
    public void DestroyBox(SceneObject clickedBox, CatData catdata, bool isSpecial)
    {
        clickedBox.SetActive(false);
        var handler = BoxAnimationHandler.CreateInstance(isSpecial ? BoxAnimHandlerSpecialChest! : BoxAnimHandler!, clickedBox, catdata);
        handler.DestroyBoxAfterAnimation += GeneratedBoxes!.BoxDestroy;
    }

    protected override void OnCreate() => UserInputInstance = this;

    protected override void OnDestroy()
    {
        if (UserInputInstance == this)
        {
            UserInputInstance = null;
        }
    }
}
