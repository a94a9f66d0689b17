using System.Numerics;
using System.Collections;
using Mallow.Modules.Translation;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>The hint panel of a tutorial step: the step's text, and its removal a second after it began to fade.</summary>
public class InstantiateTutorialSteps : Component
{
    public const int HighestHint = 7;

    /// <summary>The hints shown over the shop sit low, above the menu, so that the shop's first entry stays in view.</summary>
    private static readonly HashSet<int> LowHints = [TutorialSteps.BuyUpgrade, TutorialSteps.BackToPark];

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private const float LowHeight = 640f;

    public Text? TextTutorial { get; set; }

    /// <summary>The text of hint 0 to 7; other values leave the panel as it is.</summary>
    public void Setup(int tutorialstep)
    {
        if (tutorialstep is < 0 or > HighestHint)
        {
            return;
        }

        TextTutorial?.Value = TranslationHelper.GetTranslation("tutorial_step_" + tutorialstep.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (LowHints.Contains(tutorialstep) && SceneObject.FindDescendant(TutorialTemplates.CardName)?.GetComponent<UiRect>() is { } card)
        {
            card.SetAnchors(BottomCentre, BottomCentre);
            card.AnchoredPosition = new Vector2(0f, LowHeight);
        }
    }

    /// <summary>The fade takes under a second; the panel goes after it.</summary>
    public void DestroyTutorialStep() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitSeconds(1f);
        World.Destroy(SceneObject);
    }
}
