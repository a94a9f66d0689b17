using PawTrails.Engine.Scene;

/// <summary>
/// Stands between the game and a billing service. The diamond store is closed, so starting, purchasing and restoring
/// do nothing and no billing service is ever called; cancellations and failures still reach
/// <see cref="PurchaseCanceled"/>, so that a billing layer can be added behind this contract (its request and success
/// events come with it: nothing could raise them now).
/// </summary>
public class PaymentManager : Component, IGamePart
{
    public const int GameId = 126;
    public const int ServerId = 1;
    public const bool SandboxMode = false;

    public delegate void PaymentEvent();

    public event PaymentEvent? PurchaseCanceled;

    public static PaymentManager? PaymentManagerInstance { get; private set; }

    public bool IsPurchasing { get; protected set; }

    public bool IsRestoring { get; protected set; }

    /// <summary>Called at the game's start; the closed store has nothing to set up.</summary>
    public void Initialize()
    {
    }

    /// <summary>The closed store sells nothing.</summary>
    public void Purchase(string package)
    {
    }

    /// <summary>The closed store has sold nothing to restore.</summary>
    public void RestorePurchases()
    {
    }

    public void OnUserCanceled()
    {
        World.Log.Warning("User canceled payment");
        IsPurchasing = false;
        IsRestoring = false;
        PurchaseCanceled?.Invoke();
    }

    public void OnPaymentError(string message)
    {
        IsPurchasing = false;
        PurchaseCanceled?.Invoke();
    }

    public void OnPaymentInitialized()
    {
    }

    protected override void OnCreate() => PaymentManagerInstance = this;

    protected override void OnDestroy()
    {
        if (PaymentManagerInstance == this)
        {
            PaymentManagerInstance = null;
        }
    }
}
