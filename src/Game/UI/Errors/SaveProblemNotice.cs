using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// A banner over the park that tells the player the last save failed and why. It comes once, stays while saves keep
/// failing, and goes with the first save that reaches the disk.
/// </summary>
public class SaveProblemNotice : Component
{
    public const string TranslationKey = "save_failed_notice";

    public Text? Message { get; set; }

    /// <summary>Called after every save: <paramref name="problem"/> is null when the save succeeded.</summary>
    public void Tell(string? problem)
    {
        if (problem != null)
        {
            Message?.Value = GameText.Translate(TranslationKey, problem);
        }

        SceneObject.SetActive(problem != null);
    }
}
