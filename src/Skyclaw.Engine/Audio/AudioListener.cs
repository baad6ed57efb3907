using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Audio;

/// <summary>The ears of the world (the camera holds one): placed sounds are attenuated and panned relative to it.</summary>
public sealed class AudioListener : Behaviour
{
    private AudioSystem? _system;

    protected override void OnEnable()
    {
        _system = AudioSystem.Current;
        _system.AddListener(this);
    }

    protected override void OnDisable()
    {
        _system?.RemoveListener(this);
        _system = null;
    }
}
