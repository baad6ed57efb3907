using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// Ties the music, effects and master sliders to the mixer's "Music", "SFX" and "Master" levels and keeps the
/// three values in the preference store. The slider value is the level itself (decibels): no conversion.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public AudioMixer? MasterMixer;
    public Slider? MusicSlider;
    public Slider? SFXSlider;
    public Slider? MasterSlider;
    public float musicSliderValue;
    public float SFXSliderValue;
    public float MasterSliderValue;

    /// <summary>The mixer to use when none is configured: the running world's.</summary>
    private AudioMixer Mixer => MasterMixer ?? AudioSystem.Current.Mixer;

    protected override void OnEnable()
    {
        float music = PlayerPrefs.GetFloat("MusicValue");
        float sfx = PlayerPrefs.GetFloat("SFXValue");
        float master = PlayerPrefs.GetFloat("MasterValue");
        MusicSlider?.SetValueWithoutNotify(music);
        SFXSlider?.SetValueWithoutNotify(sfx);
        MasterSlider?.SetValueWithoutNotify(master);
        Mixer.SetFloat("Music", music);
        Mixer.SetFloat("SFX", sfx);
        Mixer.SetFloat("Master", master);
    }

    public void SetMusicVol(float musicLvl)
    {
        Mixer.SetFloat("Music", musicLvl);
        musicSliderValue = musicLvl;
        PlayerPrefs.SetFloat("MusicValue", musicLvl);
    }

    public void SetSFXVol(float sfxLvl)
    {
        Mixer.SetFloat("SFX", sfxLvl);
        SFXSliderValue = sfxLvl;
        PlayerPrefs.SetFloat("SFXValue", sfxLvl);
    }

    public void SetMasterVol(float masterLvl)
    {
        Mixer.SetFloat("Master", masterLvl);
        MasterSliderValue = masterLvl;
        PlayerPrefs.SetFloat("MasterValue", masterLvl);
    }

    public void UpdateValues()
    {
        PlayerPrefs.SetFloat("MusicValue", musicSliderValue);
        PlayerPrefs.SetFloat("MasterValue", MasterSliderValue);
        PlayerPrefs.SetFloat("SFXValue", SFXSliderValue);
    }
}
