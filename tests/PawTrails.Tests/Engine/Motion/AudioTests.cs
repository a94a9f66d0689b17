/*
 * Checks audio sources against a recording device, which notes calls as text, such as "play 1
 * snd_click", and volumes by voice number. Sources are played and the host is stepped; the tests
 * then compare the sources' own state with what reached the device. Each test gets a new host and
 * device, so voice numbers begin at 1.
 */
using PawTrails.Engine.Audio;
using PawTrails.Engine.Hosting;

namespace PawTrails.Tests.Engine.Motion;

public class AudioTests
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioDevice _device = new();

    public AudioTests()
    {
        _host.World.Audio.Device = _device;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale()
    {
        // Stops game time altogether, so the clip can only end if sound follows real time.
        _host.World.Time.TimeScale = 0f;
        var source = Source();
        source.Clip = Clip("snd_click", 0.5f);
        source.Play();
        Assert.True(source.IsPlaying);

        _host.Step();
        Assert.Equal(new[] { "play 1 snd_click" }, _device.Calls);
        _host.RunSeconds(0.4);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.35f, 0.45f);

        _host.RunSeconds(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        // A clip that runs out sends no stop to the device; the one call is still the play.
        Assert.Single(_device.Calls);
    }

    [Fact]
    public void A_looped_clip_keeps_playing_and_wraps_its_time_until_stopped()
    {
        var music = Source();
        music.Clip = Clip("snd_background", 1f);
        music.Loop = true;
        music.Play();

        _host.RunSeconds(2.5);
        Assert.True(music.IsPlaying);
        // Two whole turns of one second are over, which leaves almost 0.5 seconds of the third.
        Assert.InRange(music.PlaybackTime, 0.4f, 0.5f);

        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Equal(new[] { "play 1 snd_background looped", "stop 1" }, _device.Calls);
    }

    [Fact]
    public void Volume_mute_and_the_master_volume_reach_the_device()
    {
        var music = Source();
        music.Clip = Clip("snd_background", 10f);
        music.Volume = 0.5f;
        music.Mute = true;
        music.Play();
        _host.Step();
        Assert.Equal(0f, _device.Volumes[1]);

        music.Mute = false;
        _host.Step();
        Assert.Equal(0.5f, _device.Volumes[1]);

        _host.World.Audio.Volume = 0.5f;
        // Volume is capped at 1, and the master volume then halves it: 1 * 0.5 = 0.5 at the
        // device.
        music.Volume = 3f;
        _host.Step();
        Assert.Equal(1f, music.Volume);
        Assert.Equal(0.5f, _device.Volumes[1]);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_a_destroyed_source_stops_what_it_plays()
    {
        var source = Source();
        var music = Clip("snd_background", 10f);
        source.Clip = music;
        source.Play();
        // Each one-shot gets its own voice, so it neither cuts off the music nor replaces
        // source.Clip.
        source.PlayOneShot(Clip("snd_found", 0.3f), 0.5f);
        source.PlayOneShot(Clip("snd_found", 0.3f));
        _host.Step();
        Assert.Equal(new[] { "play 1 snd_background", "play 2 snd_found", "play 3 snd_found" }, _device.Calls);
        Assert.Equal(0.5f, _device.Volumes[2]);

        _host.RunSeconds(0.5);
        Assert.Same(music, source.Clip);
        Assert.True(source.IsPlaying);
        _host.World.Destroy(source.SceneObject);
        _host.Step();

        Assert.Equal("stop 1", _device.Calls[^1]);
        // Three plays and one stop. The one-shots of 0.3 seconds had already ended, so only the
        // music needed stopping.
        Assert.Equal(4, _device.Calls.Count);
        Assert.Empty(_host.World.Audio.Sources);
    }

    [Fact]
    public void Without_a_sound_device_no_clip_is_handed_over_sources_still_keep_time_and_the_log_says_so_once()
    {
        _device.IsReady = false;
        var first = Source();
        first.Clip = Clip("snd_drop", 0.5f);
        var second = Source();
        second.Clip = Clip("snd_hurray", 0.5f);

        _host.RunFrames(3);
        // A missing device is not reported until something is actually played.
        Assert.DoesNotContain(_host.LogLines, line => line.Message == AudioSystem.SilentMessage);

        first.Play();
        second.Play();
        _host.Step();
        _host.RunSeconds(0.3);
        Assert.True(first.IsPlaying);
        // Playing again restarts the 0.5 seconds, and must not log the message again.
        first.Play();
        _host.RunSeconds(0.7);

        Assert.False(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Empty(_device.Calls);
        Assert.True(_device.Updates > 0);
        Assert.Single(_host.LogLines, line => line.Message == AudioSystem.SilentMessage);
    }

    private AudioSource Source() => _host.World.CreateObject("SoundManager").AddComponent<AudioSource>();

    /// <summary>
    /// With 1000 samples a second and one channel, the array length fixes the duration: 0.5 seconds
    /// take 500 silent samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new float[(int)(seconds * 1000)]);
}
