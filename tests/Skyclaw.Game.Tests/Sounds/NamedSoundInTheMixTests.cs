/*
 * Plays GameSounds clips through audio sources and mixer groups, and judges them by the level of
 * the mixed output and by their playing state. Each test creates an EngineLoop before it touches
 * AudioSystem.Current. Playback is moved on in two ways: PullRms mixes a tenth of a second by
 * hand, while RunFor lets the loop's time pass with no mixing by the test.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Audio;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Tests.Sounds;

/// <summary>Named sounds played through the engine's mixer, headless, the way the sound registry plays them.</summary>
public class NamedSoundInTheMixTests
{
    private const int Chunk = AudioSystem.SampleRate / 10;

    private static AudioSource Player(string name, AudioMixerGroup group)
    {
        var info = GameSounds.Info(name)!;
        var source = new GameObject($"Sound_{name}").AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(name);
        source.OutputGroup = group;
        source.Loop = info.Loop;
        source.Volume = info.Volume;
        return source;
    }

    private static float PullRms()
    {
        // Two samples per frame, for stereo. Each call also moves playing sources on by a tenth of
        // a second, so the number of calls matters to the tests.
        var buffer = new float[Chunk * 2];
        AudioSystem.Current.Mix(buffer);
        return ClipMeasure.Rms(buffer);
    }

    [Fact]
    public void The_mix_sounds_only_while_the_checkpoint_chime_plays()
    {
        _ = new EngineLoop();
        var chime = Player("CheckPoint", AudioSystem.Current.Mixer.SFX);
        Assert.Equal(0f, PullRms());

        chime.Play();
        var heard = new List<float>();
        // The cap of 100 chunks, ten seconds, ends the test if the chime never stops.
        while (chime.IsPlaying && heard.Count < 100)
        {
            heard.Add(PullRms());
        }

        // A chunk begun counts as a whole one: a chime of 1.23 s would take 13 pulls, the last
        // partly silent.
        Assert.Equal((int)Math.Ceiling(chime.Clip!.Length * 10f), heard.Count);
        Assert.True(heard[0] > 0.02f, $"first tenth of a second: {heard[0]}");
        Assert.Equal(0f, PullRms());
    }

    [Fact]
    public void Headless_the_chime_ends_after_its_length_of_real_time()
    {
        var loop = new EngineLoop();
        var chime = Player("CheckPoint", AudioSystem.Current.Mixer.SFX);
        chime.Play();

        // The two runs bracket the end: 0.1 s before it the chime still plays, 0.1 s after it the
        // chime has stopped.
        loop.RunFor(chime.Clip!.Length - 0.1f);
        Assert.True(chime.IsPlaying);
        loop.RunFor(0.2f);
        Assert.False(chime.IsPlaying);
    }

    [Fact]
    public void Music_keeps_playing_past_its_loop_and_the_effects_level_does_not_touch_it()
    {
        _ = new EngineLoop();
        var mixer = AudioSystem.Current.Mixer;
        mixer.SetFloat("SFX", -80f);
        var music = Player("MainMenu", mixer.Music);
        var click = Player("ButtonClick", mixer.SFX);
        music.Play();
        // Starting 0.05 s before the end makes the next 0.1 s pull cover the end of the loop and
        // its start.
        music.Time = music.Clip!.Length - 0.05f;

        float acrossTheLoop = PullRms();
        click.Play();
        float withClick = PullRms();
        mixer.SetFloat("Music", -80f);
        PullRms(); // the level glides down over one block
        float musicMuted = PullRms();

        Assert.True(music.IsPlaying);
        // Four pulls move the music 0.4 s on from 0.05 s before the end, so it should stand near
        // 0.35 s after wrapping round.
        Assert.InRange(music.Time, 0f, 1f);
        Assert.True(acrossTheLoop > 0.02f);
        Assert.True(withClick > 0.02f);
        Assert.True(musicMuted < 1e-3f, $"music at -80 dB still gives {musicMuted}");
        // The click lasts at most 0.2 s and three pulls have passed since it began, so it has
        // ended even though its group was turned down.
        Assert.False(click.IsPlaying);
    }
}
