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

    /// <summary>Asked to play while its clip was still being made; it starts when the clip arrives.</summary>
    public bool PlayWhenReady { get; private set; }

    public void Play()
    {
        if (source is null)
        {
            return;
        }

        if (clip is null)
        {
            PlayWhenReady = true;
            return;
        }

        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }

    public void Stop()
    {
        PlayWhenReady = false;
        source?.Stop();
    }

    /// <summary>Hands a clip that was made late to the entry and its player, starting it if it was asked for.</summary>
    public void ClipArrived(Engine.Audio.AudioClip made)
    {
        clip = made;
        if (source is null)
        {
            return;
        }

        SetSource(source);
        if (PlayWhenReady)
        {
            PlayWhenReady = false;
            Play();
        }
    }
}
