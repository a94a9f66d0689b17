/// <summary>A page of text over the park with a title and an OK, such as what the game keeps about the player.</summary>
public class DialogInformation : MessageDialog
{
    public const string TitleTextName = "TitleText";
    public const string MessageTextName = "MessageText";

    /// <summary>Shows the translations of the two keys; <paramref name="value"/> fills the text's placeholder {0}.</summary>
    public void Tell(string titleKey, string textKey, string value = "")
    {
        SetText(TitleTextName, GameText.Translate(titleKey));
        SetText(MessageTextName, GameText.Translate(textKey, value));
    }
}
