using Skyclaw.Engine.Audio;

namespace Skyclaw.Game;

/// <summary>One named sound of the registry: its clip, mixer group and playback settings, and its own player.</summary>
public sealed class Sound
{
    public string name = "";

    public AudioClip? clip;

    public AudioMixerGroup? mixer;

    public float volume = 0.7f;

    public float pitch = 1f;

    public bool loop;

    /// <summary>The player made for this entry when the registry starts.</summary>
    public AudioSource? source;

    public void SetSource(AudioSource _source)
    {
        source = _source;
        source.Clip = clip;
        source.OutputGroup = mixer;
        source.Loop = loop;
    }

    public void Play()
    {
        if (source is null)
        {
            return;
        }

        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }

    public void Stop() => source?.Stop();
}
