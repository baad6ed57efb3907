using System.Diagnostics;
using Skyclaw.Engine.Audio;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, made by name from its recipe the first time it is asked for and kept afterwards.
/// The recipes use fixed seeds, so each sound is the same every run. Safe to call from a loading thread.
/// </summary>
public static class GameSounds
{
    private static readonly (SoundInfo Info, Func<string, AudioClip> Make)[] Recipes =
    [
        (new("MainMenu", IsMusic: true, Loop: true, Volume: 0.6f), MenuMusic.Make),
        (new("GamePlay", IsMusic: true, Loop: true, Volume: 0.5f), GameplayMusic.Make),
        (new("ButtonClick", false, false, 0.7f), InterfaceSounds.ButtonClick),
        (new("CheckPoint", false, false, 0.8f), InterfaceSounds.CheckPoint),
        (new("FireWorks", false, false, 0.8f), FireworksSound.Make),
        (new("WinLevel", false, false, 0.8f), WinFanfare.Make),
        (new("CoinPickUP", false, false, 0.7f), InterfaceSounds.CoinPickUp),
        (new("Eating", false, false, 0.8f), BodySounds.Eating),
        (new("FootSteps", false, false, 0.45f), BodySounds.FootSteps),
        (new("RabbitSound", false, false, 0.7f), PreyCalls.Rabbit),
        (new("ChickenSound", false, false, 0.7f), PreyCalls.Chicken),
        (new("Roar", false, false, 0.9f), PlayerSounds.Roar),
        (new("ClawSwipe", false, false, 0.7f), PlayerSounds.ClawSwipe),
        (new("FireBreath", false, true, 0.7f), FireBreathSound.Make),
        (new("Drink", false, false, 0.7f), BodySounds.Drink),
        (new("Hurt", false, false, 0.8f), PlayerSounds.Hurt),
        (new("PlayerDeath", false, false, 0.9f), PlayerSounds.PlayerDeath),
        (new("WingFlap", false, false, 0.55f), PlayerSounds.WingFlap),
        (new("GoatCall", false, false, 0.7f), PreyCalls.Goat),
        (new("DeerCall", false, false, 0.7f), PreyCalls.Deer),
        (new("ZebraCall", false, false, 0.7f), PreyCalls.Zebra),
        (new("BoarCall", false, false, 0.75f), BeastCalls.Boar),
        (new("WolfHowl", false, false, 0.75f), BeastCalls.Wolf),
        (new("HyenaLaugh", false, false, 0.7f), BeastCalls.Hyena),
        (new("BearGrowl", false, false, 0.85f), BeastCalls.Bear),
        (new("AnimalDeath", false, false, 0.75f), BeastCalls.Death),
    ];

    /// <summary>The names the sound registry plays and stops.</summary>
    private static readonly string[] RegistryNames =
        ["MainMenu", "GamePlay", "ButtonClick", "CheckPoint", "FireWorks", "WinLevel", "CoinPickUP", "Eating", "FootSteps", "RabbitSound", "ChickenSound"];

    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = Recipes.ToDictionary(
        r => r.Info.Name,
        r => new Lazy<AudioClip>(() => Generate(r.Info, r.Make), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>Every sound name, music first.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Select(r => r.Info.Name)];

    /// <summary>How each sound is meant to be played.</summary>
    public static IReadOnlyList<SoundInfo> All { get; } = [.. Recipes.Select(r => r.Info)];

    /// <summary>The entries of the game's sound registry, in its order.</summary>
    public static IReadOnlyList<SoundInfo> Registry { get; } = [.. RegistryNames.Select(n => Recipes.First(r => r.Info.Name == n).Info)];

    public static SoundInfo? Info(string name) => All.FirstOrDefault(i => i.Name == name);

    /// <summary>The clip of that exact (case-sensitive) name, made now if it has not been yet; null for an unknown name.</summary>
    public static AudioClip? Get(string name) => name is not null && Clips.TryGetValue(name, out var clip) ? clip.Value : null;

    public static bool IsMade(string name) => name is not null && Clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>
    /// Makes every sound on worker threads (each music loop on its own, as they take longest), so later calls to
    /// <see cref="Get"/> return at once.
    /// </summary>
    public static Task PrepareAllAsync()
    {
        var music = All.Where(i => i.IsMusic).Select(i => Task.Run(() => Get(i.Name)));
        var effects = Task.Run(() =>
        {
            foreach (var info in All.Where(i => !i.IsMusic))
            {
                Get(info.Name);
            }
        });
        return Task.WhenAll(music.Append(effects));
    }

    private static AudioClip Generate(SoundInfo info, Func<string, AudioClip> make)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            var clip = make(info.Name);
            if (info.IsMusic)
            {
                Log.Info($"Sound: made the {info.Name} music ({clip.Length:0.0} s) in {clock.ElapsedMilliseconds} ms");
            }

            return clip;
        }
        catch (Exception e)
        {
            // A broken recipe costs one sound, not the game.
            Log.Error($"Sound: could not make {info.Name}: {e.GetType().Name}: {e.Message}");
            return AudioClip.Create(info.Name, new float[AudioClip.DefaultSampleRate / 10]);
        }
    }
}
