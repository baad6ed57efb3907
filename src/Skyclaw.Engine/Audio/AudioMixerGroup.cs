namespace Skyclaw.Engine.Audio;

/// <summary>A bus of the mixer: its own volume in decibels, heard through every group above it.</summary>
public sealed class AudioMixerGroup
{
    private float _volume;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own level in decibels (0 is full volume).</summary>
    public float VolumeDecibels
    {
        get => _volume;
        internal set
        {
            _volume = value;
            Gain = Decibels.ToGain(value);
        }
    }

    /// <summary>This group's own linear gain.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>The gain a sound routed here gets: this group's and every parent's, multiplied.</summary>
    public float EffectiveGain
    {
        get
        {
            float g = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                g *= group.Gain;
            }

            return g;
        }
    }

    public override string ToString() => Name;
}
