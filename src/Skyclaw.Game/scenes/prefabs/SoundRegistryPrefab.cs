using Skyclaw.Engine.Audio;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>Builds the sound registry with every named sound of the game, music on the Music group and
/// effects on SFX. A clip that is still being made is filled in as soon as it is ready.</summary>
public static class SoundRegistryPrefab
{
    public static GameObject Create()
    {
        var obj = new GameObject("AudioManager");
        var registry = obj.AddComponent<AudioManager>();
        var mixer = AudioSystem.Current.Mixer;
        var entries = new List<Sound>();
        foreach (var info in GameSounds.Registry)
        {
            entries.Add(new Sound
            {
                name = info.Name,
                clip = GameSounds.IsMade(info.Name) ? GameSounds.Get(info.Name) : null,
                mixer = info.IsMusic ? mixer.Music : mixer.SFX,
                volume = info.Volume,
                loop = info.Loop,
            });
        }

        registry.sounds = [.. entries];
        obj.AddComponent<PendingSoundClips>();
        return obj;
    }
}
