/*
 * Drives a SoundManager in a headless world and checks both its own lists and the calls that reach
 * a recording audio device. The constructor sets the device and the static PlayerDataSource before
 * it creates the manager, and Dispose clears the static again for other tests. The tests change
 * _player.Sound directly, which works because SavegameOwner hands out that same object.
 */
using PawTrails.Engine.Audio;
using PawTrails.Engine.Hosting;
using PawTrails.Tests.Engine.Motion;

namespace PawTrails.Tests.Game.Audio;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Frames of a hundredth of a second are fine enough to look just before and just after the
    /// tenth of a second that a finished source is kept.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.01f);
    private readonly RecordingAudioDevice _device = new();
    private readonly PlayerData _player = new() { Sound = "On" };
    private readonly SoundManager _manager;

    public SoundManagerTests()
    {
        _host.World.Audio.Device = _device;
        SoundManager.PlayerDataSource = new SavegameOwner(_player);
        _manager = _host.World.CreateObject("SoundManager").AddComponent<SoundManager>();
    }

    public void Dispose() => SoundManager.PlayerDataSource = null;

    [Fact]
    public void The_manager_is_reachable_once_created_and_forgotten_when_destroyed()
    {
        Assert.Same(_manager, SoundManager.SoundManagerInstance);

        _host.World.Destroy(_manager.SceneObject);
        // The instance is checked after one more frame, which gives the destruction time to take
        // effect.
        _host.Step();
        Assert.Null(SoundManager.SoundManagerInstance);
    }

    [Theory]
    [InlineData(SoundManager.Sounds.snd_container, false, 1)]
    [InlineData(SoundManager.Sounds.snd_click, true, 2)]
    public void Quick_repeats_stack_only_when_asked_to_play_twice(SoundManager.Sounds sound, bool playTwice, int expectedSources)
    {
        var first = _manager.PlaySound(sound, playTwice);
        _host.Step();
        var second = _manager.PlaySound(sound, playTwice);
        _host.Step();

        Assert.NotNull(first);
        Assert.Equal(playTwice, second != null);
        Assert.Equal(expectedSources, _manager.CurrentSounds.Count);
        // A play call is recorded as "play 1 snd_hurray" and a stop as "stop 1", so matching the
        // ending counts the plays of this sound. Both rows expect one entry in AllSounds, since a
        // repeat reuses the loaded clip.
        Assert.Equal(expectedSources, _device.Calls.Count(call => call.EndsWith(" " + sound, StringComparison.Ordinal)));
        Assert.Single(_manager.AllSounds);
    }

    [Fact]
    public void A_source_is_removed_a_tenth_of_a_second_after_its_clip_ends_and_then_no_longer_blocks()
    {
        var source = _manager.PlaySound(SoundManager.Sounds.snd_container)!;
        var ends = source.Clip!.Length;

        // At 0.07 s past the end the clip is silent, but its source is still listed and still
        // blocks a repeat. Another 0.06 s makes 0.13 s, which is past the limit of 0.1 s.
        _host.RunSeconds(ends + 0.07);
        Assert.False(source.IsPlaying);
        Assert.Equal([source], _manager.CurrentSounds);
        Assert.Null(_manager.PlaySound(SoundManager.Sounds.snd_container));

        _host.RunSeconds(0.06);
        Assert.Empty(_manager.CurrentSounds);
        Assert.True(source.IsDestroyed);
        Assert.Null(_manager.GetComponent<AudioSource>());

        var again = _manager.PlaySound(SoundManager.Sounds.snd_container);
        Assert.NotNull(again);
        Assert.NotSame(source, again);
    }

    [Fact]
    public void A_looped_clip_keeps_its_source_past_the_clip_length()
    {
        var clip = GameSounds.Load("Audio/snd_click")!;
        var source = _manager.PlayClip(clip, looped: true, playTwice: false)!;

        // Five clip lengths and half a second are well past the point where an unlooped source
        // would have been removed.
        _host.RunSeconds(clip.Length * 5 + 0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal([source], _manager.CurrentSounds);
    }

    /// <summary>
    /// The last row has the sound on but no data source at all, which must count as not on.
    /// </summary>
    [Theory]
    [InlineData("Off", true)]
    [InlineData(null, true)]
    [InlineData("On", false)]
    public void With_the_sound_switch_not_on_no_clip_is_loaded_or_played(string? sound, bool ownerKnown)
    {
        _player.Sound = sound;
        SoundManager.PlayerDataSource = ownerKnown ? new SavegameOwner(_player) : null;

        Assert.Null(_manager.PlaySound(SoundManager.Sounds.snd_found));
        _host.Step();

        Assert.Empty(_manager.AllSounds);
        Assert.Empty(_manager.CurrentSounds);
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void Turning_sound_off_silences_playing_effects_at_once_and_nothing_plays_until_the_next_effect()
    {
        _manager.PlaySound(SoundManager.Sounds.snd_hurray);
        _manager.PlaySound(SoundManager.Sounds.snd_sell);
        _host.Step();
        // The list is copied because StopAllSounds empties it, and the sources are still needed
        // for the checks below.
        var playing = _manager.CurrentSounds.ToArray();

        _player.Sound = "Off";
        _manager.StopAllSounds();
        Assert.Empty(_manager.CurrentSounds);
        Assert.All(playing, source => Assert.False(source.IsPlaying));
        Assert.Equal(["play 1 snd_hurray", "play 2 snd_sell", "stop 1", "stop 2"], _device.Calls);

        _player.Sound = "On";
        // Switching the sound back on resumes nothing: after 1.5 s the device has still seen just
        // the two plays and two stops.
        _host.RunSeconds(1.5);
        Assert.Null(_manager.GetComponent<AudioSource>());
        Assert.Equal(4, _device.Calls.Count);

        Assert.NotNull(_manager.PlaySound(SoundManager.Sounds.snd_hurray));
    }

    private sealed class SavegameOwner(PlayerData player) : IPlayerDataSource
    {
        public PlayerData? CurrentPlayerData => player;
    }
}
