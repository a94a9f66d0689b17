using System.Collections;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The gold reward animation: a big coin pops up, the gold counter is refreshed and the reward's closing part starts.
/// The reward is the offline earnings it was given, or for a visitor's gift ten minutes of the income of every cat
/// in the open reserves.
/// </summary>
public sealed class UpdateGoldTextfield : Component
{
    public enum AnimationType
    {
        CustomerReward = 0,
        OfflineCash = 1,
    }

    public const string CoinsTextName = "CoinsText";
    public const float UpdateAt = 0.5f;
    public const float ParticlesAt = 0.7f;
    public const float Lifetime = 0.9f;
    private const int GiftSeconds = 600;

    private AnimationType _goldReward;
    private long _offlineCash;

    public void SetType(AnimationType type) => _goldReward = type;

    public void SetOfflineCash(long amount) => _offlineCash = amount;

    public void UpdateGold()
    {
        if (World.Find(CoinsTextName)?.GetComponent<Text>() is { } coins)
        {
            coins.Value = GameManager.Running.FormatCash((long)GameManager.Running.GamePlayerData.Money);
        }
    }

    public void StartParticleSystem()
    {
        var reward = _goldReward == AnimationType.OfflineCash ? _offlineCash : CustomerGift(GameManager.Running.GamePlayerData, World);
        var particles = RewardParticles.Instance;
        if (particles == null)
        {
            World.Log.Error("The reward particles are not in the scene; the gold is credited without them");
            GameManager.Running.GamePlayerData.Money += reward;
            return;
        }

        particles.StartRoutine(particles.StartGoldParticleSystem(reward));
    }

    /// <summary>Ten minutes of the gold per second of every cat recorded in an open reserve.</summary>
    public static long CustomerGift(PlayerData player, World world)
    {
        long sum = 0;
        foreach (var reserve in player.Reserves ?? [])
        {
            if (!reserve.Unlocked)
            {
                continue;
            }

            foreach (var cat in reserve.Cats)
            {
                sum += (long)CatSheets.CoinsPerSec(world, cat.Type != CatFactory.CatTypes.Cat, cat.Level) * GiftSeconds;
            }
        }

        return sum;
    }

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return new WaitSeconds(UpdateAt);
        UpdateGold();
        yield return new WaitSeconds(ParticlesAt - UpdateAt);
        StartParticleSystem();
        yield return new WaitSeconds(Lifetime - ParticlesAt);
        World.Destroy(SceneObject);
    }
}
