using System.Collections;
using PawTrails.Engine.Particles;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The closing part of the reward animations: the gold is credited and saved at once, then "+" and the amount rise
/// in the middle of the screen for two seconds and a burst of coins follows for three; diamonds get their burst alone.
/// </summary>
public sealed class RewardParticles : Component
{
    public const float AmountSeconds = 2f;
    public const float BurstSeconds = 3f;

    public static RewardParticles? Instance { get; private set; }

    public Text? RewardGold;
    public SceneObject? GoldParticlesystem;
    public SceneObject? DiamondParticlesystem;

    public IEnumerator StartGoldParticleSystem(decimal reward)
    {
        var game = GameManager.Running;
        game.GamePlayerData.Money += reward;
        game.SaveGame();
        Try(() =>
        {
            RewardGold!.Value = "+" + GameManager.Running.FormatCash(CashRounding.ToHundreds((long)reward));
            RewardGold.SceneObject.SetActive(true);
        });
        yield return new WaitSeconds(AmountSeconds);
        Try(() =>
        {
            RewardGold!.SceneObject.SetActive(false);
            Play(GoldParticlesystem!);
        });
        yield return new WaitSeconds(BurstSeconds);
        Try(() => GoldParticlesystem!.SetActive(false));
    }

    public IEnumerator StartDiamondParticleSystem()
    {
        Play(DiamondParticlesystem!);
        yield return new WaitSeconds(BurstSeconds);
        DiamondParticlesystem!.SetActive(false);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void Play(SceneObject holder)
    {
        holder.SetActive(true);
        holder.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>A step of the show that fails is reported; the gold is credited already and the show goes on.</summary>
    private void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (failure is NullReferenceException or InvalidOperationException)
        {
            World.Log.Warning(failure.Message);
        }
    }
}
