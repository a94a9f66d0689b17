#if DEBUG
using System.Globalization;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// A developer's button of debug builds: each press sets the diamonds to a thousand more than the press before
/// (replacing the count, not adding to it).
/// </summary>
public class DiamondsCheat : Component
{
    private int _amountDiamonds;
    private int _amountToAdd = 1000;

    public Text? AmountDiamondsText { get; set; }

    public void AddDiamonds()
    {
        _amountDiamonds += _amountToAdd;
        if (GameManager.GameManagerInstance is { } manager)
        {
            manager.GamePlayerData.Premium = _amountDiamonds;
        }

        AmountDiamondsText?.Value = _amountDiamonds.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(AddDiamonds);
}
#endif
