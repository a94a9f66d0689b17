/*
 * Checks when listeners of the static OnLanguageLoaded event are called, using a TranslationBed
 * for the headless game and its data. With shipped data, listeners already present are called
 * during registration and those added right after it on the next frame; without data, the call
 * comes in a later frame. Each test subscribes first and then registers the module or steps the
 * host, so the order of these calls is what is being tested.
 */
using Mallow.Modules.Translation;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Translation;

public sealed class LanguageLoadedEventTests : IDisposable
{
    private readonly TranslationBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Each_listener_hears_once_when_the_language_is_ready_after_it_subscribed()
    {
        var early = 0;
        var between = 0;
        var late = 0;
        TranslationModule.OnLanguageLoaded += () => early++;

        var module = _bed.Register();
        Assert.Equal(1, early);
        TranslationModule.OnLanguageLoaded += () => between++;
        Assert.Equal(0, between);

        _bed.Host.Step();
        Assert.Equal(1, between);
        // Added after the frame that served the previous listener, so it hears nothing, even in
        // ten more frames.
        TranslationModule.OnLanguageLoaded += () => late++;
        _bed.Host.RunFrames(10);

        Assert.Equal((1, 1, 0), (early, between, late));
        Assert.False(module.Done);
        Assert.Contains(_bed.Lines(LogType.Info), line => line.Message.Contains("\"Language Loaded\""));
    }

    [Fact]
    public void Without_any_language_data_a_listener_hears_once_a_frame_after_registration()
    {
        _bed.NewProcess(shipped: null);
        var heard = 0;
        TranslationModule.OnLanguageLoaded += () => heard++;

        var module = _bed.Register();
        Assert.Equal(0, heard);
        _bed.Host.RunFrames(5);

        Assert.Equal(1, heard);
        Assert.True(module.Done);
        Assert.False(module.IsTranslationLoaded());
        // The message shows the key in lower case, although it was asked for as "Shop_Title".
        Assert.Equal("translation not found for shop_title", module.GetTranslation("Shop_Title"));
    }

    [Fact]
    public void An_unsubscribed_listener_is_not_called()
    {
        var heard = 0;
        // Kept in a variable because -= needs an equal delegate; a second lambda with the same
        // body would not remove the first.
        Action listener = () => heard++;
        TranslationModule.OnLanguageLoaded += listener;
        TranslationModule.OnLanguageLoaded -= listener;

        _bed.Register();
        _bed.Host.Step();

        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_failing_listener_does_not_keep_the_others_from_hearing()
    {
        var heard = 0;
        // Subscribed first on purpose: invoking a plain multicast delegate stops at the first
        // exception, and the counter behind it would stay at 0.
        TranslationModule.OnLanguageLoaded += () => throw new InvalidOperationException("label is gone");
        TranslationModule.OnLanguageLoaded += () => heard++;

        _bed.Register();

        Assert.Equal(1, heard);
        Assert.Contains(_bed.Lines(LogType.Error), line => line.Message.Contains("label is gone"));
    }

    [Fact]
    public void Listeners_added_from_many_threads_at_once_are_all_heard_exactly_once()
    {
        var heard = 0;
        // Parallel.For returns once all 4000 subscriptions are made. One lost in a race would
        // leave the count below 4000, and a repeated call in the frames that follow would push it
        // above.
        Parallel.For(0, 4000, _ => TranslationModule.OnLanguageLoaded += () => Interlocked.Increment(ref heard));

        _bed.Register();
        _bed.Host.RunFrames(2);

        Assert.Equal(4000, heard);
    }
}
