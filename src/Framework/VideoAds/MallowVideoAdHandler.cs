using Newtonsoft.Json;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace Mallow;

/// <summary>
/// The video-ad notice shown with each rewarded-video request: it tells the player about video ads and offers to
/// activate them, in German or English from its own language file. Its two outcomes, activated or closed, go to the
/// requester through <see cref="Activated"/> and <see cref="Closed"/>. Once ads are activated, every later notice
/// removes itself as it is created. At most one notice exists at a time.
/// </summary>
public class MallowVideoAdHandler : Component
{
    public const string PlayerPrefsKeyActivated = "Mallow.AdmobAdsActivated";
    public const string PlayerPrefsKeyNonPersonalized = "Mallow.AdmobAdsNonPersonalized";
    public const bool isUsingAdmob = true;
    public const string LanguageFile = "MallowVideoAdNotification/Language_Admob";
    public const string OutState = "Out";

    private static readonly Dictionary<SystemLanguage, string> supportedLanguages = new()
    {
        [SystemLanguage.German] = "DE",
        [SystemLanguage.English] = "EN",
        [SystemLanguage.Unknown] = "EN",
    };

    private static readonly List<LanguageEntry> languageRepository = new();
    private static MallowVideoAdHandler? instance;

    public delegate void MallowVideoAdEvent();

    public event MallowVideoAdEvent? Activated;

    public event MallowVideoAdEvent? Closed;

    /// <summary>The notice on screen, or none.</summary>
    public static MallowVideoAdHandler? Instance => instance is { IsDestroyed: false } && instance.World == World.Current ? instance : null;

    /// <summary>The texts of the player's language; none when the language file lacks it.</summary>
    public LanguageEntry? current { get; private set; }

    /// <summary>The texts for the privacy window's switch, in the system language.</summary>
    public static string NonPersonalizedAdsTranslation
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No world is running");
            if (languageRepository.Count == 0)
            {
                LoadLanguages(world);
            }

            var code = GetLanguageCode(world.Device.Language);
            return languageRepository.FirstOrDefault(entry => entry.Langcode == code)?.NonPersonalizedAds ?? string.Empty;
        }
    }

    public static string GetLanguageCode(SystemLanguage language) => supportedLanguages.GetValueOrDefault(language, "EN");

    /// <summary>True only when the stored choice reads exactly "true"; anything else counts as not activated.</summary>
    public static bool AdsActivated(IPreferences preferences) => preferences.GetString(PlayerPrefsKeyActivated, "false") == "true";

    /// <summary>Ends the notice; its "Out" animation calls this at its end.</summary>
    public void Destroy() => World.Destroy(SceneObject);

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }

        instance = this;
        if (AdsActivated(World.Preferences))
        {
            World.Destroy(SceneObject);
        }

        LoadLanguages(World);
        var code = GetLanguageCode(World.Device.Language);
        current = languageRepository.FirstOrDefault(entry => entry.Langcode == code);
        SetText("txt_Notification", current?.Notification);
        SetText("txt_Activate", current?.Activate);
        SetText("txt_Hint", current?.Hint);
        AddListener("btn_Close", OnClose);
        AddListener("btn_Activate", OnActivate);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void LoadLanguages(World world)
    {
        languageRepository.Clear();
        var text = world.TextResources.Load(LanguageFile);
        if (text == null)
        {
            world.Log.Warning($"The video-ad notice's texts \"{LanguageFile}\" are missing");
            return;
        }

        try
        {
            languageRepository.AddRange(JsonConvert.DeserializeObject<List<LanguageEntry>>(text) ?? []);
        }
        catch (JsonException failure)
        {
            world.Log.Warning($"The video-ad notice's texts cannot be read: {failure.Message}");
        }
    }

    private void OnActivate()
    {
        World.Preferences.SetString(PlayerPrefsKeyActivated, "true");
        World.Preferences.Save();
        PlayOut();
        Activated?.Invoke();
    }

    private void OnClose()
    {
        PlayOut();
        Closed?.Invoke();
    }

    // Without its animation the notice goes at once, so that it never stays in the way.
    private void PlayOut()
    {
        if (GetComponent<Animator>() is { } animator && animator.HasState(OutState))
        {
            animator.Play(OutState);
        }
        else
        {
            Destroy();
        }
    }

    private void SetText(string name, string? value)
    {
        if (SceneObject.FindDescendant(name, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            text.Value = value ?? string.Empty;
        }
    }

    private void AddListener(string name, Action listener) =>
        SceneObject.FindDescendant(name, includeInactive: true)?.GetComponent<Button>()?.OnClick.AddListener(listener);

    /// <summary>One language's texts of the notice.</summary>
    public sealed class LanguageEntry
    {
        public string Langcode { get; set; } = string.Empty;

        public string Notification { get; set; } = string.Empty;

        public string Activate { get; set; } = string.Empty;

        public string Hint { get; set; } = string.Empty;

        public string NonPersonalizedAds { get; set; } = string.Empty;
    }
}
