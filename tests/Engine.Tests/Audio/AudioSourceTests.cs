/*
 * Follows AudioSource as a world steps at 60 frames a second, checking both what it reports and
 * what it asks of the device. RecordingDevice takes the place of real output and writes playback
 * calls to one ordered list that its voices share. It keeps no clock, so playing time and the end
 * of a clip have to come from the source's side. The tests set the device before Play, so that the
 * voice is made on it.
 */
using Coingrove.Engine.Audio;
using Coingrove.Engine.Tests.Tweening;

namespace Coingrove.Engine.Tests.Audio;

public class AudioSourceTests
{
    private sealed class RecordingDevice : IAudioDevice
    {
        public List<string> Calls { get; } = [];

        public string Name => "recording";

        public bool IsSilent => true;

        public IAudioVoice CreateVoice(AudioClip clip, bool loop)
        {
            Calls.Add(loop ? $"new looping voice {clip.Name}" : $"new voice {clip.Name}");
            return new Voice(this, clip.Name);
        }

        /// <summary>
        /// Leaves no entry, so calls to it don't show up in the expected lists.
        /// </summary>
        public void Update() { }

        public void Dispose() => Calls.Add("device disposed");

        private sealed class Voice(RecordingDevice device, string name) : IAudioVoice
        {
            public void Play() => device.Calls.Add($"play {name}");

            public void Stop() => device.Calls.Add($"stop {name}");

            public void Pause() => device.Calls.Add($"pause {name}");

            public void Resume() => device.Calls.Add($"resume {name}");

            /// <summary>
            /// At most two decimals: 0.5 is recorded as "volume 0.5" and 1 as "volume 1".
            /// </summary>
            public void SetVolume(float volume) => device.Calls.Add($"volume {volume:0.##}");

            public void Dispose() { }
        }
    }

    /// <summary>
    /// 4000 mono samples at 8000 Hz last 0.5 s, or 30 frames.
    /// </summary>
    private static AudioClip HalfSecond(string name = "click") => AudioClip.FromPcm16(name, new short[4000], 1, 8000);

    [Fact]
    public void A_source_reports_playing_for_exactly_the_clip_length_on_the_headless_device()
    {
        using var w = new TweenWorld();
        var source = w.AddNode().AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        Assert.Equal(0.5f, source.Length);
        source.Play();
        // Frame 29 is at 0.483 s, still inside the clip; the single step below reaches 0.5 s and
        // ends it.
        w.Step(29);
        Assert.True(source.IsPlaying);
        w.Step();
        Assert.False(source.IsPlaying);
        Assert.True(AudioSystem.Of(w.World).Device.IsSilent);
    }

    [Fact]
    public void Looping_pausing_and_muting_keep_state_and_drive_the_device()
    {
        using var w = new TweenWorld();
        var device = new RecordingDevice();
        AudioSystem.Of(w.World).Device = device;
        var source = w.AddNode().AddComponent<AudioSource>();
        source.Clip = HalfSecond("music");
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        // 45 frames are 0.75 s: one whole turn and 0.25 s into the next.
        w.Step(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.Pause();
        // A paused source doesn't advance, so a full second leaves Time at 0.25.
        w.Step(60);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        source.UnPause();
        // Muting reaches the voice as volume 0, while the source is still playing.
        source.Mute = true;
        source.Stop();
        Assert.Equal(
            // The looping voice wraps by itself: it is started once, not again at every turn.
            ["new looping voice music", "volume 0.5", "play music", "pause music", "resume music", "volume 0", "stop music"],
            device.Calls);
    }

    [Fact]
    public void Deactivating_the_node_stops_the_source_and_time_ignores_the_time_scale()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        var source = node.AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        // Scaled time stands still from here on, yet the 15 frames below must count as 0.25 s.
        w.World.Time.TimeScale = 0f;
        source.Play();
        w.Step(15);
        Assert.Equal(0.25f, source.Time, 3);
        // Stops the source at once, with no step in between.
        node.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Switching_the_loop_after_the_voice_was_made_still_loops_or_stops_at_the_end()
    {
        using var w = new TweenWorld();
        var device = new RecordingDevice();
        AudioSystem.Of(w.World).Device = device;
        var source = w.AddNode().AddComponent<AudioSource>();
        source.Clip = HalfSecond();
        source.Play();
        // Looping switched on under a one-shot voice: the source starts it again at the end.
        source.Loop = true;
        // One frame past the end at frame 30. The same voice is used again: "play click" is
        // recorded twice after a single "new voice click".
        w.Step(31);
        Assert.True(source.IsPlaying);
        // The next play makes a looping voice; switched off again, it stops at the end.
        source.Stop();
        source.Play();
        source.Loop = false;
        // A looping voice would run on past the end, so the source has to stop it. That is the
        // last "stop click" in the list; the earlier one comes from the call to Stop.
        w.Step(31);
        Assert.False(source.IsPlaying);
        Assert.Equal(
            ["new voice click", "volume 1", "play click", "play click", "stop click", "new looping voice click", "volume 1", "play click", "stop click"],
            device.Calls);
    }
}
