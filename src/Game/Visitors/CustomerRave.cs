using System.Collections;
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// The visitors' rave for a new big cat or breed: a crowd runs in from below, cheers for three and a half seconds of
/// real time, turns and runs off. While it runs the park's own visitors are held and hidden; they come back where they
/// were, with their wishes. It keeps to real time, so a changed game speed does not cut it short.
/// </summary>
public sealed class CustomerRave : Component
{
    public const float OpeningSeconds = 0.5f;
    public const float CheeringSeconds = 3.5f;
    public const float TurningSeconds = 0.2f;
    public const float ClosingSeconds = 0.5f;
    private const float OffScreen = -700f;

    /// <summary>The crowd that runs in and out.</summary>
    public Transform? Crowd;

    /// <summary>Held and hidden during the rave; cleared by the end of it.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The crowd is in: everyone cheers and jumps, and the end is on its way.</summary>
    public void OnRaveStartEnded()
    {
        PlayAll("idle");
        foreach (var raver in SceneObject.GetComponentsInChildren<RavingCustomer>())
        {
            raver.JumpAround();
        }

        StartRoutine(Ending());
    }

    /// <summary>The crowd is gone: the rave ends and the park forgets the breed it celebrated.</summary>
    public void OnRaveEnded()
    {
        World.Destroy(SceneObject);
        GameManager.Running.LastBreed = null;
    }

    protected override void OnStart()
    {
        IsRunning = true;
        CustomerManager.CustomerManagerInstance?.HoldForRave(true);
        PlayAll("walk");
        StartRoutine(Opening());
    }

    protected override void OnDestroy()
    {
        IsRunning = false;
        CustomerManager.CustomerManagerInstance?.HoldForRave(false);
    }

    private IEnumerator Opening()
    {
        yield return Slide(OffScreen, 0f, OpeningSeconds, Ease.OutBack);
        OnRaveStartEnded();
    }

    private IEnumerator Ending()
    {
        yield return new WaitRealSeconds(CheeringSeconds);
        foreach (var raver in SceneObject.GetComponentsInChildren<RavingCustomer>())
        {
            raver.EndStarted();
        }

        PlayAll("walk");
        yield return new WaitRealSeconds(TurningSeconds);
        yield return Slide(0f, OffScreen, ClosingSeconds, Ease.InQuad);
        OnRaveEnded();
    }

    private IEnumerator Slide(float from, float to, float seconds, Func<float, float> ease)
    {
        for (var time = 0f; time < seconds; time += Time.UnscaledDeltaTime)
        {
            Crowd?.LocalPosition = new Vector3(0f, from + (to - from) * ease(time / seconds), 0f);
            yield return WaitNextFrame.Instance;
        }

        Crowd?.LocalPosition = new Vector3(0f, to, 0f);
    }

    /// <summary>Every figure plays, looped, its first animation whose name holds the word.</summary>
    private void PlayAll(string word)
    {
        foreach (var skeleton in SceneObject.GetComponentsInChildren<SkeletalAnimation>())
        {
            var name = skeleton.AnimationNames.FirstOrDefault(each => each.Contains(word, StringComparison.OrdinalIgnoreCase));
            if (name != null)
            {
                skeleton.TimeScale = 1f;
                skeleton.SetAnimation(0, name, loop: true);
            }
        }
    }
}
