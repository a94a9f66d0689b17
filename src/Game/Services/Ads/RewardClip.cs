using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The desktop's rewarded video: about ten seconds of the park's own cats parading across a little stage, with a
/// progress bar and a close button. It reports to the video bridge as an ad network would: opened as it starts,
/// rewarded and closed when it has played to the end, only closed when the player closes it early.
/// </summary>
public class RewardClip : Component
{
    public const string TemplatePath = "VideoAds/RewardClip";
    public const float Length = 10f;
    public const int CatsOnStage = 5;

    /// <summary>Seconds between one cat's entrance and the next.</summary>
    public const float Stagger = 1.4f;

    private readonly List<Image> _cats = new();
    private float _elapsed;
    private bool _ended;

    public Image? ProgressFill { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The stage's width the cats walk across, in its own units.</summary>
    public float StageWidth { get; set; } = 900f;

    /// <summary>The stage the cats walk on.</summary>
    public SceneObject? Cats { get; set; }

    public float Progress => System.Math.Clamp(_elapsed / Length, 0f, 1f);

    /// <summary>The cats the clip shows: the park's own (one of each kind, highest first), then kittens to fill the stage.</summary>
    public static IReadOnlyList<CatData> Cast(PlayerData? player)
    {
        var own = (player?.Reserves ?? [])
            .SelectMany(reserve => reserve.Cats)
            .Select(cat => (cat.Type, cat.Level))
            .Distinct()
            .OrderByDescending(cat => cat.Type == CatFactory.CatTypes.Cat ? cat.Level : cat.Level + CatFactory.TopHouseCatLevel + 1)
            .Take(CatsOnStage)
            .Select(cat => new CatData { Type = cat.Type, Level = cat.Level })
            .ToList();
        for (var level = 0; own.Count < CatsOnStage; level++)
        {
            own.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = level % (CatFactory.TopHouseCatLevel + 1) });
        }

        return own;
    }

    public void Close()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        VideoController.Instance?.OnRewardedVideoEvent("onAdClosed", "0");
        World.Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        CloseButton?.OnClick.AddListener(Close);
        if (Cats == null)
        {
            return;
        }

        foreach (var cat in Cast(GameManager.GameManagerInstance?.GamePlayerData))
        {
            var picture = UiKit.At(Cats, "ClipCat", new Vector2(0f, 0.5f), new Vector2(-200f, 0f), new Vector2(230f, 230f), new Vector2(0.5f, 0f));
            var image = UiKit.Picture(picture, CatArt.SpriteName(cat.Type, cat.Level), preserveAspect: true);
            image.RaycastTarget = false;
            _cats.Add(image);
        }
    }

    protected override void OnStart()
    {
        var bridge = VideoController.Instance;
        bridge?.OnRewardedVideoEvent("onAdLoaded", string.Empty);
        bridge?.OnRewardedVideoEvent("onAdOpened", string.Empty);
        bridge?.OnRewardedVideoEvent("onRewardedVideoStarted", string.Empty);
    }

    protected override void OnUpdate()
    {
        if (_ended)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        ProgressFill?.FillAmount = Progress;
        Parade();
        if (_elapsed < Length)
        {
            return;
        }

        _ended = true;
        var bridge = VideoController.Instance;
        bridge?.OnRewardedVideoEvent("onRewardedVideoCompleted", string.Empty);
        bridge?.OnRewardedVideoEvent("onRewarded", "1");
        bridge?.OnRewardedVideoEvent("onAdClosed", "1");
        World.Destroy(SceneObject);
    }

    /// <summary>Each cat walks in from the left with a little hop in its step, pauses mid-stage for a jump of joy and walks out.</summary>
    private void Parade()
    {
        var walkSeconds = Length - Stagger * (CatsOnStage - 1);
        for (var index = 0; index < _cats.Count; index++)
        {
            var t = System.Math.Clamp((_elapsed - index * Stagger) / walkSeconds, 0f, 1f);
            var x = -200f + (StageWidth + 400f) * t;
            var hop = MathF.Abs(MathF.Sin(_elapsed * 9f + index)) * 18f;
            var joy = MathF.Max(0f, 1f - MathF.Abs(t - 0.5f) * 10f) * 90f;
            if (_cats[index].GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(x, -170f + hop + joy);
            }
        }
    }
}
