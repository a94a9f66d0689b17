using PawTrails.Engine.Platform;

namespace Mallow.Extensions;

/// <summary>The running system's short name and the store the game comes from.</summary>
public static class OsAndStoreHelper
{
    public static readonly AppStoreObject AmazonStore = new("amazon", "https://www.amazon.com/appstore", "amzn://");

    public static readonly AppStoreObject AppleStore = new("apple", "https://www.apple.com/app-store/", "itms-apps://");

    public static readonly AppStoreObject GoogleStore = new("google", "https://play.google.com/store", "market://");

    public static readonly AppStoreObject SteamStore = new("steam", "https://store.steampowered.com/", "steam://");

    public static string OS => RunningWorld.Get().Device.Platform switch
    {
        RuntimePlatform.IPhonePlayer => "ios",
        RuntimePlatform.Android => "android",
        _ => "windows",
    };

    /// <summary>The Amazon store on devices whose model names Amazon, the Google store everywhere else.</summary>
    public static AppStoreObject AppStore =>
        RunningWorld.Get().Device.Model.Contains("Amazon", StringComparison.Ordinal) ? AmazonStore : GoogleStore;
}
