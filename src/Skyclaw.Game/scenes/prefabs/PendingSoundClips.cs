using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>Gives the registry's entries their clips once the background sound generation has made them, so the
/// first frames never wait for the music to be composed.</summary>
public sealed class PendingSoundClips : Behaviour
{
    private AudioManager? _registry;

    protected override void Start()
    {
        _registry = GetComponent<AudioManager>();
        Fill();
    }

    protected override void Update() => Fill();

    private void Fill()
    {
        if (_registry is null)
        {
            Enabled = false;
            return;
        }

        bool missing = false;
        foreach (var s in _registry.sounds)
        {
            if (s.clip is not null)
            {
                continue;
            }

            if (!GameSounds.IsMade(s.name))
            {
                missing = true;
                continue;
            }

            var made = GameSounds.Get(s.name);
            if (made is not null)
            {
                s.ClipArrived(made);
            }
        }

        if (!missing)
        {
            Enabled = false;
        }
    }
}
