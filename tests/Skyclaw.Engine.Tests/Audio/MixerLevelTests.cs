/*
 * Checks mixer groups, their decibel levels and the soft limit on the final sum. Tests of heard
 * levels create an EngineLoop, play AudioKit clips through the current mixer and measure pulled
 * samples; tests of the level rules use an AudioMixer alone. Music and SFX both feed Master, so a
 * source's loudness is its own level times the gains up that chain.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Audio;

public class MixerLevelTests
{
    // A sine of peak 0.5 has an RMS of 0.5 / √2; the soft clip leaves such a quiet signal untouched.
    private const float FullRms = 0.35355339f;

    /// <summary>
    /// Gain is 10^(dB / 20), so -6.0206 gives 0.5 and -20 gives 0.1. The floor of -80 counts as
    /// full silence, and anything lower is held there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void A_source_through_sfx_is_heard_at_the_level_of_its_group(float decibels, float expectedGain)
    {
        _ = new EngineLoop();
        var mixer = AudioSystem.Current.Mixer;
        Assert.True(mixer.SetFloat("SFX", decibels));
        // No group is passed, so this also shows that a source without one is heard through SFX.
        AudioKit.Source(AudioKit.Sine(1f)).Play();

        // Half a second of 441 Hz is 220.5 cycles, a whole number of half cycles, so the RMS is
        // that of the pure sine with no partial wave to skew it.
        var mix = AudioKit.Pull(AudioKit.Rate / 2);

        Assert.Equal(FullRms * expectedGain, AudioKit.Rms(mix), 3);
    }

    [Theory]
    [InlineData("Music", true, false)]
    [InlineData("SFX", false, true)]
    [InlineData("Master", true, true)]
    public void A_group_at_minus_80_silences_only_what_goes_through_it(string parameter, bool musicSilenced, bool sfxSilenced)
    {
        _ = new EngineLoop();
        var mixer = AudioSystem.Current.Mixer;
        var music = AudioKit.Source(AudioKit.Sine(1f), mixer.Music, name: "music");
        var sfx = AudioKit.Source(AudioKit.Sine(1f), mixer.SFX, name: "sfx");
        mixer.SetFloat(parameter, -80f);

        // The two sources sound one after the other, so each RMS measures a single group.
        music.Play();
        float musicRms = AudioKit.Rms(AudioKit.Pull(4410));
        music.Stop();
        AudioKit.Pull(512); // let the fade of the cut-off music finish
        sfx.Play();
        float sfxRms = AudioKit.Rms(AudioKit.Pull(4410));

        // The limit is far below what a plain -80 dB gain would leave (0.354 × 0.0001, about
        // 0.00004), so the group must be truly silent.
        Assert.Equal(musicSilenced, musicRms < 1e-6f);
        Assert.Equal(sfxSilenced, sfxRms < 1e-6f);
        // A group that was not silenced must also keep its full level, about 0.354, and not merely
        // be audible.
        Assert.True(musicSilenced || musicRms > 0.3f, $"music RMS {musicRms}");
        Assert.True(sfxSilenced || sfxRms > 0.3f, $"sfx RMS {sfxRms}");
    }

    [Fact]
    public void Group_levels_multiply_down_the_chain()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("Master", -6.0206f);
        mixer.SetFloat("Music", -6.0206f);

        // Music gets both cuts, 0.5 × 0.5 = 0.25, while SFX gets only the one on Master.
        Assert.Equal(0.25f, mixer.Music.EffectiveGain, 3);
        Assert.Equal(0.5f, mixer.SFX.EffectiveGain, 3);
        Assert.Same(mixer.Master, mixer.Music.Parent);
        Assert.Same(mixer.Master, mixer.SFX.Parent);
        Assert.Null(mixer.Master.Parent);
    }

    /// <summary>
    /// Levels are held between -80 and 20 dB, and reading one back gives the held value, not the
    /// one asked for.
    /// </summary>
    [Theory]
    [InlineData("Music", -12f, -12f)]
    [InlineData("Master", -300f, -80f)]
    [InlineData("SFX", 50f, 20f)]
    public void Levels_read_back_as_set_within_the_range(string name, float set, float expected)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(name, set));
        Assert.True(mixer.GetFloat(name, out float value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Names match by exact case, so "music" is as unknown as "Voice".
    /// </summary>
    [Theory]
    [InlineData("Voice")]
    [InlineData("music")]
    [InlineData("")]
    public void Unknown_parameters_are_refused(string name)
    {
        var mixer = new AudioMixer();
        Assert.False(mixer.SetFloat(name, -10f));
        Assert.False(mixer.GetFloat(name, out _));
        Assert.Null(mixer.FindGroup(name));
        // A refused name must leave each group at its starting 0 dB.
        Assert.All(mixer.Groups, g => Assert.Equal(0f, g.VolumeDecibels));
    }

    [Fact]
    public void A_level_that_is_not_a_number_is_refused_and_the_old_one_kept()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("Music", -10f);
        // NaN fails every range comparison, so it needs a refusal of its own and must not reach
        // the stored level.
        Assert.False(mixer.SetFloat("Music", float.NaN));
        mixer.GetFloat("Music", out float value);
        Assert.Equal(-10f, value);
    }

    [Fact]
    public void Groups_are_found_by_name()
    {
        var mixer = new AudioMixer();
        Assert.Same(mixer.Music, mixer.FindGroup("Music"));
        Assert.Same(mixer.SFX, mixer.FindGroup("SFX"));
        Assert.Same(mixer.Master, mixer.FindGroup("Master"));
    }

    [Fact]
    public void Loud_sums_are_bent_below_full_scale_and_quiet_ones_pass_unchanged()
    {
        _ = new EngineLoop();
        // Six equal sines in step add up to a peak of 5.4, far past full scale, and must still
        // come out between 0.95 and 1.
        for (int i = 0; i < 6; i++)
        {
            AudioKit.Source(AudioKit.Sine(1f, 0.9f)).Play();
        }

        var mix = AudioKit.Pull(4410);

        Assert.InRange(AudioKit.Peak(mix), 0.95f, 1f);
        // Quiet samples must pass bit for bit. Above them the curve has to be symmetric about zero
        // and keep rising, so that louder input stays louder.
        Assert.Equal(0.3f, AudioSystem.SoftClip(0.3f));
        Assert.Equal(-0.45f, AudioSystem.SoftClip(-0.45f));
        Assert.Equal(-AudioSystem.SoftClip(0.8f), AudioSystem.SoftClip(-0.8f));
        Assert.True(AudioSystem.SoftClip(0.7f) < AudioSystem.SoftClip(0.9f));
    }
}
