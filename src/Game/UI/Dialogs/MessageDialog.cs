using PawTrails.Engine.UI;

/// <summary>A dialog that only tells something: its close button and its OK both just close it.</summary>
public abstract class MessageDialog : GameDialog
{
    protected override void OnCreate()
    {
        Bind("CloseButton", CloseDialog);
        Bind("ConfirmButton", CloseDialog);
    }

    protected void SetText(string name, string value)
    {
        if (SceneObject.FindDescendant(name, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}
