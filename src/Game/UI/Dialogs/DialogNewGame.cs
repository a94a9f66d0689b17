/// <summary>Asks before the park is given up for a new one; only the confirmation restarts the game.</summary>
public class DialogNewGame : QuestionDialog
{
    protected override void OnConfirm() => GameManager.Running.RestartGame();
}
