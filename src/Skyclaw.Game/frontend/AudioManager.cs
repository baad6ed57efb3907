using Skyclaw.Engine.Audio;

namespace Skyclaw.Game;

/// <summary>
/// The sound registry: music and shared effects played and stopped by name. The first registry created lives for
/// the whole run; registries in scenes loaded later remove themselves.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? instance;

    public Sound[] sounds = [];

    private bool _isDuplicate;

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            _isDuplicate = true;
            Destroy(GameObject);
            return;
        }

        if (instance != this)
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
        }
    }

    protected override void Start()
    {
        if (_isDuplicate)
        {
            return;
        }

        for (int k = 0; k < sounds.Length; k++)
        {
            var s = sounds[k];
            var child = new GameObject($"Sound_{k}_{s.name}", Transform);
            s.SetSource(child.AddComponent<AudioSource>());
        }
    }

    public void PlaySound(string _name) => Find(_name)?.Play();

    public void StopSound(string _name) => Find(_name)?.Stop();

    private Sound? Find(string _name)
    {
        foreach (var s in sounds)
        {
            if (s.name == _name)
            {
                return s;
            }
        }

        return null;
    }
}
