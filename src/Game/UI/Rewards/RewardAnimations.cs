/*
 * Creates reward animations as children of the effect layer, from templates loaded by path. All
 * public methods go through Create and pass on its null when nothing could be shown.
 */
using PawTrails.Engine.Scene;

/// <summary>Starts the gold and diamond reward animations over the screen.</summary>
public static class RewardAnimations
{
    public const string GoldRewardPath = "GoldRewardAnimation";
    public const string FreeDiamondPath = "FreeDiamondAnimation";

    /// <summary>
    /// Credits nothing here: UpdateGoldTextfield pays when its closing part starts, so type and
    /// amount are set right after creation. The amount counts only for OfflineCash; a
    /// CustomerReward works out its own sum.
    /// </summary>
    public static SceneObject? GoldReward(World world, UpdateGoldTextfield.AnimationType type, long offlineCash)
    {
        var animation = Create(world, GoldRewardPath);
        var gold = animation?.GetComponent<UpdateGoldTextfield>();
        gold?.SetType(type);
        gold?.SetOfflineCash(offlineCash);
        return animation;
    }

    public static SceneObject? FreeDiamonds(World world) => Create(world, FreeDiamondPath);

    /// <summary>A diamond that pops up for diamonds already counted in; it credits nothing itself.</summary>
    public static SceneObject? PaymentDiamond(World world) => Create(world, PaymentSuccessfull.DiamondAnimationPath);

    private static SceneObject? Create(World world, string path)
    {
        var template = world.Templates.Load(path);
        var layer = EffectLayer.Instance;
        // Both are checked before instantiating, so a failure leaves no half-placed object behind.
        if (template == null || layer == null)
        {
            world.Log.Error($"The reward animation \"{path}\" cannot be shown: its template or the effect layer is missing");
            return null;
        }

        return world.Instantiate(template, layer.Transform);
    }
}
