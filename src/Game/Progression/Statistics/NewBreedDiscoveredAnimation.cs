using Mallow.Modules.Translation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The new-breed dialog's own part: it names the new cat while the dialog celebrates it, and the end of the dialog's
/// animation hands the park back through <see cref="OnSetAllActiveAgain"/>.
/// </summary>
public class NewBreedDiscoveredAnimation : Component
{
    public const string BreedNameText = "BreedNameText";

    /// <summary>Shows the species and the level (counted from 1 for the player) of the new cat.</summary>
    public void Present(CatData cat)
    {
        var label = SceneObject.FindDescendant(BreedNameText, includeInactive: true)?.GetComponent<Text>();
        label?.Value = CatSpecies.Label(cat.Type, cat.Level, TranslationHelper.GetTranslation);
    }

    /// <summary>Called by the end of the dialog's animation.</summary>
    public void OnSetAllActiveAgain() => StatisticManager.StatisticManagerInstance?.SetCatChildsActive();
}
