/// <summary>Tells the player that no video could be shown; its button closes it and gives the park its input back.</summary>
public class DialogVideoFailed : GameDialog
{
    protected override void OnCreate()
    {
        Bind("ConfirmButton", CloseDialog);
        Bind("CloseButton", CloseDialog);
    }
}
