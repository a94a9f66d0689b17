/*
 * Registers the templates for the stop sign, for each booster's label and clock, and for the
 * automatic-fusion display. Each builder fills the object it is given with a rect, pictures and
 * texts, all of which ignore the pointer so that they do not catch taps. The stop sign runs a
 * single clip that ends by destroying the sign, while the booster pieces share the size and layout
 * rule set by Holder.
 */
using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Math;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The shop's small pieces: the stop sign that pops up on a refused buy button, the "time left" label and the clock
/// of each booster, and the automatic-fusion display of the park screen (a badge with its countdown as first child).
/// </summary>
public static class ShopPieceTemplates
{
    public const string StopSignPath = "ShopPrefabs/StopSign";
    public const string BoosterTimeLeftKey = "shop_booster_time_left";

    private const float StopSignSeconds = 1.1f;

    /// <summary>
    /// One controller serves all the signs, so it must hold nothing that belongs to a single sign;
    /// the clip's closing event is passed the sign it concerns.
    /// </summary>
    private static readonly AnimatorController StopSignMotion = BuildStopSignMotion();

    public static void Register(World world)
    {
        var templates = world.Templates;
        templates.Register(StopSignPath, StopSign);
        foreach (var booster in new[] { ShopBooster.Gold, ShopBooster.Customer })
        {
            templates.Register(booster.LabelTemplatePath, label => TimeLeftLabel(label));
            // The accent is chosen when a clock is built, after the loop has finished. Each pass
            // of foreach has its own booster variable, so the gold clock still gets the gold
            // accent and the customer clock the notes colour.
            templates.Register(booster.ClockTemplatePath, clock => Clock(clock, booster == ShopBooster.Gold ? ArtPalette.Gold : ArtPalette.Notes));
        }

        templates.Register(UpgradeAutofusion.TemplatePath, AutofusionDisplay);
    }

    private static void StopSign(SceneObject sign)
    {
        var rect = sign.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(120f, 120f);
        UiKit.Picture(sign, CatEffectTemplates.StopSprite, preserveAspect: true).RaycastTarget = false;
        sign.AddComponent<Animator>().Controller = StopSignMotion;
    }

    private static AnimatorController BuildStopSignMotion()
    {
        // The sign grows from 0.4 to full size in the first 0.25 s, overshooting a little through
        // OutBack, stays opaque until 0.7 s and fades out by 1.1 s. The event at that same moment
        // removes it, so callers need not clean up. Keep the event at the end of the fade, or the
        // sign vanishes early.
        var pop = new AnimationClip("StopSignPop", StopSignSeconds)
            .Tween(Tracks.Scale(), new Vector3(0.4f, 0.4f, 1f), Vector3.One, Ease.OutBack, 0f, 0.25f)
            .Tween(Tracks.Alpha(), 1f, 0f, Ease.InQuad, 0.7f, StopSignSeconds)
            .Event(StopSignSeconds, sign => sign.World.Destroy(sign));
        var controller = new AnimatorController("StopSign");
        controller.AddState("StopSignPop", pop);
        return controller;
    }

    /// <summary>Stands where the booster's button stood, outside the row's layout; hidden until a booster runs.</summary>
    private static UiRect Holder(SceneObject holder)
    {
        var rect = holder.AddComponent<UiRect>();
        // The width of 250 equals the button column's width in ShopUpgradeTemplate, which is
        // private there, so a change to one must be carried over to the other by hand. The height
        // follows the shared constant.
        rect.SizeDelta = new Vector2(250f, ShopUpgradeTemplate.ButtonHeight);
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rect;
    }

    private static void TimeLeftLabel(SceneObject label)
    {
        Holder(label);
        // A top inset of -70 with a bottom inset of 70 moves the text area up by 70 without
        // changing its height, which puts the words above the place where the clock stands.
        UiKit.Translated(label, "Label", BoosterTimeLeftKey, 34f, ArtPalette.Brown, UiAlignment.MiddleCenter, new UiPadding(0f, 0f, -70f, 70f)).RaycastTarget = false;
    }

    private static void Clock(SceneObject clock, Color accent)
    {
        Holder(clock);
        var pill = UiKit.Fill(clock, "ClockPill");
        UiKit.Picture(pill, "UI/sp_panel", accent.WithAlpha(0.35f)).RaycastTarget = false;
        var icon = UiKit.At(pill, "ClockIcon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(64f, 64f));
        UiKit.Picture(icon, ShopArt.BoosterClock, preserveAspect: true).RaycastTarget = false;
        var time = UiKit.Label(pill, "ClockText", "00:00:00", 40f, ArtPalette.Ink, UiAlignment.MiddleCenter, new UiPadding(70f, 8f, 4f, 8f));
        time.RaycastTarget = false;
        // The time stays on one line and shrinks from 40 to no less than 20 when it is too wide
        // for the space beside the icon.
        time.WordWrap = false;
        time.BestFit = true;
        time.MinSize = 20;
        time.MaxSize = 40;
    }

    private static void AutofusionDisplay(SceneObject display)
    {
        var rect = display.AddComponent<UiRect>();
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        // The anchor is the parent's top left corner and y points up, so the positive 110 places
        // the display above that edge, not below it.
        rect.AnchoredPosition = new Vector2(130f, 110f);
        rect.SizeDelta = new Vector2(170f, 170f);
        UiKit.Picture(display, ShopArt.AutofusionDisplay).RaycastTarget = false;
        // The badge picture sits on the display itself and takes no child place, which leaves the
        // countdown as the first child. Add further children after it to keep that order.
        var timer = UiKit.Label(display, "AutofusionTimerText", string.Empty, 52f, Color.White, UiAlignment.MiddleCenter, new UiPadding(20f, 20f, 60f, 8f));
        timer.RaycastTarget = false;
        display.AddComponent<UpgradeAutofusion>().AutofusionTimer = timer;
    }
}
