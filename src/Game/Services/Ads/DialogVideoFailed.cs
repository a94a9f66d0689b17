/// <summary>
/// Tells the player that no video could be shown; its button closes it and gives the park its input back, or hands
/// over to what the request asked to come next (its own dialog again, for one).
/// </summary>
public class DialogVideoFailed : GameDialog
{
    private Action? _next;

    /// <summary>What comes once the player has read the dialog; it replaces what was asked before.</summary>
    public void ThenRun(Action? next) => _next = next;

    protected override void OnCreate()
    {
        Bind("ConfirmButton", Close);
        Bind("CloseButton", Close);
    }

    private void Close()
    {
        CloseDialog();
        var next = _next;
        _next = null;
        next?.Invoke();
    }
}
