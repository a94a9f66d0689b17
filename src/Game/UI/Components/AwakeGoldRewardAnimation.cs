using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;

/// <summary>Wakes the gold reward's counter and plays its animation; the animation's end puts it to sleep again.</summary>
public class AwakeGoldRewardAnimation : Component
{
    public AnimatorController? GoldAmount { get; set; }

    public void SetActivePlayAnimation()
    {
        SceneObject.SetActive(true);
        GetComponent<Animator>()?.Controller = GoldAmount;
    }

    public void OnAfterPlayingAnimation() => SceneObject.SetActive(false);
}
