/*
 * Credits a diamond gift step by step while its animation runs, and removes the animation's object
 * at the end. OnStart launches the Play routine, which calls UpdateDiamonds once per beat and then
 * hands the burst to RewardParticles.
 */
using System.Collections;
using System.Globalization;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The diamond reward animation: a diamond pops up and counts one diamond in at each beat, then its burst plays.</summary>
public sealed class UpdateDiamondTextfield : Component
{
    public const string DiamondsTextName = "AmountDiamonds";

    /// <summary>The diamonds a visitor's gift brings.</summary>
    public const int DiamondsGiven = 5;

    public const float FirstBeat = 0.4f;
    public const float Beat = 0.15f;

    public void UpdateDiamonds()
    {
        var player = GameManager.Running.GamePlayerData;
        player.Premium += 1;
        // The diamond is already credited here; a missing counter only skips the display.
        if (World.Find(DiamondsTextName)?.GetComponent<Text>() is { } diamonds)
        {
            diamonds.Value = player.Premium.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void StartParticleSystem()
    {
        if (RewardParticles.Instance is { } particles)
        {
            // The burst runs on the particles' component because this object is destroyed right
            // after the call.
            particles.StartRoutine(particles.StartDiamondParticleSystem());
        }
    }

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return new WaitSeconds(FirstBeat);
        // With five diamonds the credits fall at about 0.4, 0.55, 0.7, 0.85 and 1.0 seconds, and
        // the burst starts at about 1.15.
        for (var diamond = 0; diamond < DiamondsGiven; diamond++)
        {
            UpdateDiamonds();
            yield return new WaitSeconds(Beat);
        }

        StartParticleSystem();
        World.Destroy(SceneObject);
    }
}
