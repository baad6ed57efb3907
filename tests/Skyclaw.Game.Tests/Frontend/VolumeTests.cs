/*
 * Checks that three volumes, Music, SFX and Master, agree in four places: the stored preference,
 * the slider, the SoundSettings field and the mixer. Loading the menu carries stored values to the
 * sliders and the mixer; moving a slider carries its value to the other three.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class VolumeTests : MenuWorld
{
    private static SoundSettings Settings => Named("SoundSettings").GetComponent<SoundSettings>()!;

    /// <summary>
    /// Fails the test when the mixer does not know the group, instead of passing on a meaningless
    /// level.
    /// </summary>
    private static float Level(string group)
    {
        Assert.True(AudioSystem.Current.Mixer.GetFloat(group, out float db));
        return db;
    }

    [Fact]
    public void Stored_volumes_reach_the_sliders_and_the_mixer_when_the_menu_opens()
    {
        // Three different values, so that a swap between groups would show.
        PlayerPrefs.SetFloat("MusicValue", -20f);
        PlayerPrefs.SetFloat("SFXValue", -35f);
        PlayerPrefs.SetFloat("MasterValue", -5f);
        LoadMenu();

        Assert.Equal(-20f, Level("Music"));
        Assert.Equal(-35f, Level("SFX"));
        Assert.Equal(-5f, Level("Master"));
        Assert.Equal(-20f, Settings.MusicSlider!.Value);
        Assert.Equal(-35f, Settings.SFXSlider!.Value);
        Assert.Equal(-5f, Settings.MasterSlider!.Value);
    }

    [Fact]
    public void With_nothing_stored_everything_is_at_full_volume_and_nothing_is_stored()
    {
        // Moves the mixer off 0 first, so that the 0 below must have been set by the menu.
        AudioSystem.Current.Mixer.SetFloat("Music", -12f);
        LoadMenu();

        Assert.Equal(0f, Level("Music"));
        Assert.Equal(0f, Settings.MusicSlider!.Value);
        Assert.Equal(-80f, Settings.MusicSlider.MinValue);
        Assert.Equal(0f, Settings.MusicSlider.MaxValue);
        Assert.False(PlayerPrefs.HasKey("MusicValue"));
    }

    [Theory]
    [InlineData("Music", "MusicValue")]
    [InlineData("SFX", "SFXValue")]
    [InlineData("Master", "MasterValue")]
    public void Moving_a_slider_sets_its_mixer_level_and_stores_it(string group, string key)
    {
        LoadMenu();
        var s = Settings;
        var slider = group switch { "Music" => s.MusicSlider!, "SFX" => s.SFXSlider!, _ => s.MasterSlider! };
        // Assigning Value is enough to run the slider's handler; no pointer input is needed.
        slider.Value = -42f;

        Assert.Equal(-42f, Level(group));
        Assert.Equal(-42f, PlayerPrefs.GetFloat(key));
        Assert.Equal(-42f, group switch { "Music" => s.musicSliderValue, "SFX" => s.SFXSliderValue, _ => s.MasterSliderValue });
    }

    [Fact]
    public void Update_values_stores_the_values_last_moved()
    {
        LoadMenu();
        var s = Settings;
        s.SetMasterVol(-9f);
        // Overwrites the stored value behind the component's back, so only UpdateValues can bring
        // back -9.
        PlayerPrefs.SetFloat("MasterValue", -70f);
        s.UpdateValues();

        Assert.Equal(-9f, PlayerPrefs.GetFloat("MasterValue"));
        // The default of 99 shows that 0 was really stored for a slider nobody moved.
        Assert.Equal(0f, PlayerPrefs.GetFloat("MusicValue", 99f));
    }
}
