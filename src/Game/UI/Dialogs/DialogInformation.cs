using PawTrails.Engine.UI;

/// <summary>A page of text over the park with a title and an OK, such as what the game keeps about the player.</summary>
public class DialogInformation : GameDialog
{
    public const string TitleTextName = "TitleText";
    public const string MessageTextName = "MessageText";

    protected override void OnCreate()
    {
        Bind("CloseButton", CloseDialog);
        Bind("ConfirmButton", CloseDialog);
    }

    /// <summary>Shows the translations of the two keys; <paramref name="value"/> fills the text's placeholder {0}.</summary>
    public void Tell(string titleKey, string textKey, string value = "")
    {
        SetText(TitleTextName, GameText.Translate(titleKey));
        SetText(MessageTextName, GameText.Translate(textKey, value));
    }

    private void SetText(string name, string value)
    {
        if (SceneObject.FindDescendant(name, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}
