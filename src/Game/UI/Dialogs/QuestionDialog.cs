/// <summary>A dialog that asks: only its confirm button acts; declining or closing just closes it.</summary>
public abstract class QuestionDialog : GameDialog
{
    protected override void OnCreate()
    {
        Bind("CloseButton", CloseDialog);
        Bind("DeclineButton", CloseDialog);
        Bind("ConfirmButton", OnConfirm);
    }

    protected abstract void OnConfirm();
}
