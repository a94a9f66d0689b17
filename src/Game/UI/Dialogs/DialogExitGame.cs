/// <summary>The exit dialog: confirming saves the park and quits.</summary>
public class DialogExitGame : QuestionDialog
{
    protected override void OnConfirm()
    {
        GameManager.Running.SaveOnLeaving();
        InputModule?.ContinueCurrentMode();
        World.Application.Quit();
    }
}
