using PawTrails.Engine.UI;

/// <summary>Asks before an exported park replaces this one, saying what goes and what comes.</summary>
public class DialogImportPark : QuestionDialog
{
    public const string MessageTextName = "MessageText";

    private ExportedPark? _park;

    public void Offer(ExportedPark park, string preview)
    {
        _park = park;
        if (SceneObject.FindDescendant(MessageTextName, includeInactive: true)?.GetComponent<Text>() is { } message)
        {
            message.Value = preview;
        }
    }

    protected override void OnConfirm()
    {
        if (_park is { } park)
        {
            GameManager.Running.ImportPark(park);
        }
    }
}
