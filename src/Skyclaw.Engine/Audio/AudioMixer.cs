using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Audio;

/// <summary>
/// The game's mixer: Music and SFX both feed Master. Each group's level is an exposed parameter of the same
/// name, in decibels from −80 (silence) to +20; 0 dB is full volume.
/// </summary>
public sealed class AudioMixer
{
    public const float MaximumDecibels = 20f;

    private readonly AudioMixerGroup[] _groups;

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        Music = new AudioMixerGroup("Music", Master);
        SFX = new AudioMixerGroup("SFX", Master);
        _groups = [Master, Music, SFX];
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup SFX { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The group with this exact name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups)
        {
            if (g.Name == name)
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>Sets an exposed level in decibels (kept within −80…+20). False for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string name, float decibels)
    {
        var group = name is null ? null : FindGroup(name);
        if (group is null)
        {
            return false;
        }

        if (float.IsNaN(decibels))
        {
            Log.Warn($"Mixer parameter '{name}' cannot be set to NaN; it stays at {group.VolumeDecibels} dB");
            return false;
        }

        group.VolumeDecibels = Math.Clamp(decibels, Decibels.Silence, MaximumDecibels);
        return true;
    }

    /// <summary>Reads an exposed level in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        var group = name is null ? null : FindGroup(name);
        decibels = group?.VolumeDecibels ?? 0f;
        return group is not null;
    }
}
