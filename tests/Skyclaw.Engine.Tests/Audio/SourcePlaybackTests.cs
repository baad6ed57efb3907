/*
 * Checks when an AudioSource starts, stops, pauses and advances. Playback has two clocks: samples
 * pulled from the mixer with AudioKit.Pull, or, when nobody pulls, the real time of each
 * EngineLoop step. Only one may advance a source at a time, and the frame pass takes over once
 * pulls have been missing for AudioSystem.PullTimeout. Each test makes its EngineLoop first, then
 * drives one or both clocks and reads IsPlaying, Time and the mixed samples.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Audio;

public class SourcePlaybackTests
{
    /// <summary>
    /// One step at 60 frames per second; at the mixer's rate it equals 735 sample frames.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_looped_clip_keeps_sounding_past_its_length()
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(0.1f), loop: true);
        source.Play();

        // Half a second is five passes of the 0.1 s clip.
        var mix = AudioKit.Pull(AudioKit.Rate / 2);

        Assert.True(source.IsPlaying);
        // The last 4410 floats are 2205 stereo frames, the final 0.05 s, well after a single pass
        // would have ended.
        Assert.True(AudioKit.Rms(mix.AsSpan(mix.Length - 4410)) > 0.3f);
        Assert.InRange(source.Time, 0f, 0.1f);
    }

    [Fact]
    public void Play_on_a_playing_source_starts_it_again_from_the_beginning()
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Ramp(AudioKit.Rate));
        source.Play();
        AudioKit.Pull(AudioKit.Rate / 2);
        Assert.Equal(0.5f, source.Time, 3);

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The ramp clip tells where playback is: the restarted sound begins near its start again.
        var left = AudioKit.Channel(AudioKit.Pull(1024), 0);
        // 1024 frames into a ramp of one second is about 0.023; carrying on from the middle would
        // give more than 0.5. The last sample is used because the interrupted sound is still
        // fading out at the start of the block.
        Assert.True(left[^1] < 0.03f, $"last sample {left[^1]}");
    }

    /// <summary>
    /// The end comes after 0.5 s × 44100 / pitch frames: 22050 at normal pitch, half that at double
    /// pitch and twice that at half pitch.
    /// </summary>
    [Theory]
    [InlineData(1f, 22050)]
    [InlineData(2f, 11025)]
    [InlineData(0.5f, 44100)]
    public void A_clip_that_does_not_loop_stops_after_its_length_divided_by_the_pitch_when_pulled(float pitch, int framesToEnd)
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(0.5f));
        source.Pitch = pitch;
        source.Play();

        // Stopping one frame short and then pulling a single one pins the end to the exact frame.
        AudioKit.Pull(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        AudioKit.Pull(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
        Assert.Equal(0f, AudioKit.Peak(AudioKit.Pull(1000)));
    }

    /// <summary>
    /// The last case stops game time altogether; the sound must still end, because the headless
    /// clock uses real time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(1f, 0f)]
    public void Headless_a_clip_that_does_not_loop_stops_after_its_length_in_real_time(float pitch, float timeScale)
    {
        var loop = new EngineLoop();
        Time.TimeScale = timeScale;
        var source = AudioKit.Source(AudioKit.Sine(0.6f));
        source.Pitch = pitch;
        source.Play();
        // 36 steps at normal pitch and 18 at double.
        int framesToEnd = (int)MathF.Round(0.6f / pitch / Frame);

        for (int i = 0; i < framesToEnd - 1; i++)
        {
            loop.Step(Frame);
        }

        Assert.True(source.IsPlaying);
        loop.Step(Frame);
        // One step beyond the computed end leaves room for rounding in the summed frame times.
        loop.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
    }

    [Fact]
    public void Headless_the_frame_in_which_a_sound_starts_is_not_counted_against_it()
    {
        var loop = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(1f));
        var starter = source.GameObject.AddComponent<PlayInUpdate>();
        starter.Source = source;

        // The sound starts inside this step, so its 0.25 s had passed before there was anything to
        // play and Time stays at 0.
        loop.Step(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        loop.Step(0.25f);
        Assert.Equal(0.25f, source.Time, 4);
    }

    [Fact]
    public void While_a_puller_mixes_the_frame_pass_does_not_advance_the_sources_too()
    {
        var loop = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(2f));
        source.Play();

        for (int i = 0; i < 30; i++)
        {
            AudioKit.Pull(735); // one sixtieth of a second
            loop.Step(Frame);
        }

        // 30 pulls of 735 frames make 22050, or 0.5 s; were the steps counted as well, Time would
        // reach 1 s.
        Assert.Equal(0.5f, source.Time, 4);
        Assert.True(AudioSystem.Current.IsPulled);
    }

    [Fact]
    public void When_the_puller_goes_away_the_frame_pass_takes_over()
    {
        var loop = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(2f));
        source.Play();
        loop.Step(Frame);
        AudioKit.Pull(735);
        float pulledTo = source.Time;

        // Steps of 0.1 s with no pulls between them, run long enough for the timeout to expire on
        // the way.
        loop.RunFor(1f, 0.1f);

        Assert.False(AudioSystem.Current.IsPulled);
        // The frames within the pull timeout are not counted; after it, each frame's real time is.
        Assert.InRange(source.Time - pulledTo, 1f - AudioSystem.PullTimeout - 0.001f, 1f - AudioSystem.PullTimeout + 0.101f);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_source_on_a_hidden_or_destroyed_object_or_disabled_stops_sounding(string how)
    {
        var loop = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(2f), loop: true);
        source.Play();
        Assert.True(AudioKit.Rms(AudioKit.Pull(1000)) > 0.3f);

        switch (how)
        {
            case "hide": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            // The loop is stepped so that the destruction has been carried out before the checks
            // below.
            default: GameObject.Destroy(source.GameObject); loop.Step(Frame); break;
        }

        Assert.False(source.IsPlaying);
        // The cut-off sound still fades for this long; its samples are thrown away so that the
        // next pull can be required to be exactly silent.
        AudioKit.Pull(FadeTails.FadeFrames);
        Assert.Equal(0f, AudioKit.Peak(AudioKit.Pull(1000)));
    }

    [Fact]
    public void Play_on_awake_starts_when_the_source_is_shown_and_again_each_time_it_is_shown()
    {
        _ = new EngineLoop();
        // Created inactive so that the clip and PlayOnAwake are in place before the object is
        // first shown.
        var obj = new GameObject("chime", active: false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioKit.Sine(1f);
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        AudioKit.Pull(4410);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        // Showing the object again starts the clip from the beginning and does not resume where
        // hiding cut it off.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_new_source_does_not_play_by_itself()
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(1f));
        Assert.False(source.PlayOnAwake);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, AudioKit.Peak(AudioKit.Pull(1000)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Playing_without_a_clip_or_while_hidden_is_refused_with_a_warning(bool hidden)
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(1f), name: "refuser");
        if (hidden)
        {
            source.GameObject.SetActive(false);
        }
        else
        {
            source.Clip = null;
        }

        // Cleared after the setup, so a warning found below was logged by this Play; it must begin
        // with the object's name to be traceable.
        Log.History.Clear();
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.StartsWith("refuser:", StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_it()
    {
        var loop = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(2f));
        source.Play();
        AudioKit.Pull(AudioKit.Rate / 4);

        source.Pause();
        // A second of frames without pulls is long enough for the frame pass to take over, so this
        // shows that neither clock moves a paused source.
        loop.RunFor(1f, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.UnPause();
        Assert.True(source.IsPlaying);
        AudioKit.Pull(AudioKit.Rate / 4);
        // 0.25 s from before the pause plus 0.25 s after it.
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Sine(2f));
        source.Play();
        // Assigning another clip ends playback and resets the place; the new clip waits for its
        // own Play.
        source.Clip = AudioKit.Sine(1f, name: "other");
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// Starts a source from within a frame, which a test calling Play between steps cannot do.
    /// </summary>
    private sealed class PlayInUpdate : Behaviour
    {
        public AudioSource? Source { get; set; }

        protected override void Update()
        {
            // Limited to the first frame, as a later Play would restart the sound and put Time
            // back to 0.
            if (Time.FrameCount == 1)
            {
                Source!.Play();
            }
        }
    }
}
