/*
 * Tests AudioManager as a registry of named sounds: which entry a name reaches, how players are
 * created, what a second registry does and how a late clip is handled. MakeRegistry builds a
 * registry from given entries, a frame is stepped, and the tests then read each entry's source.
 * The registry in charge is held in the static AudioManager.instance, which ties tests together
 * unless it is cleared.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Game.Tests.Splash;

public sealed class SoundRegistryTests
{
    private readonly EngineLoop _loop = new();

    /// <summary>
    /// A registry left by an earlier test would make the one built here count as the second and
    /// remove itself.
    /// </summary>
    public SoundRegistryTests() => AudioManager.instance = null;

    [Fact]
    public void The_first_of_two_entries_with_one_name_is_the_one_played()
    {
        var registry = MakeRegistry("Reg", new Sound { name = "Chime", clip = Tone("first") }, new Sound { name = "Chime", clip = Tone("second") });
        _loop.Step(1f / 60f);

        registry.PlaySound("Chime");

        Assert.True(registry.sounds[0].source!.IsPlaying);
        Assert.False(registry.sounds[1].source!.IsPlaying);
        registry.StopSound("Chime");
        Assert.False(registry.sounds[0].source!.IsPlaying);
    }

    [Fact]
    public void Players_are_children_named_by_index_and_name_and_unknown_names_are_ignored()
    {
        var registry = MakeRegistry("Reg", new Sound { name = "A", clip = Tone("a") }, new Sound { name = "CheckPoint", clip = Tone("c") });
        _loop.Step(1f / 60f);

        Assert.NotNull(registry.Transform.Find("Sound_1_CheckPoint"));
        // This differs from "CheckPoint" only in case, so it counts as unknown and must start
        // nothing.
        registry.PlaySound("checkpoint");
        registry.StopSound("Nothing");
        Assert.False(registry.sounds[1].source!.IsPlaying);
    }

    [Fact]
    public void A_second_registry_removes_itself_and_calls_keep_reaching_the_first()
    {
        var first = MakeRegistry("First", new Sound { name = "A", clip = Tone("a") });
        var second = MakeRegistry("Second", new Sound { name = "A", clip = Tone("a2") });
        _loop.Step(1f / 60f);

        Assert.Same(first, AudioManager.instance);
        Assert.True(second.GameObject.IsDestroyed);
        // The rejected registry must not have created players for its entries.
        Assert.Null(second.sounds[0].source);
        AudioManager.instance!.PlaySound("A");
        Assert.True(first.sounds[0].source!.IsPlaying);
    }

    [Fact]
    public void A_sound_asked_for_before_its_clip_is_made_starts_when_the_clip_arrives()
    {
        var entry = new Sound { name = "Music", loop = true };
        var registry = MakeRegistry("Reg", entry);
        _loop.Step(1f / 60f);

        registry.PlaySound("Music");
        Assert.False(entry.source!.IsPlaying);
        // The earlier request is remembered, so the arrival of the clip starts the sound with no
        // second PlaySound and no further frame.
        entry.ClipArrived(Tone("late"));

        Assert.True(entry.source.IsPlaying);
        Assert.True(entry.source.Loop);
    }

    private static AudioManager MakeRegistry(string name, params Sound[] sounds)
    {
        // The object is built inactive so that the entries are in place before the registry wakes;
        // it creates its players from them.
        var obj = new GameObject(name, active: false);
        var registry = obj.AddComponent<AudioManager>();
        registry.sounds = sounds;
        obj.SetActive(true);
        return registry;
    }

    /// <summary>
    /// The samples are all zero, which is enough because these tests look at playing state and not
    /// at what is heard.
    /// </summary>
    private static AudioClip Tone(string name) => AudioClip.Create(name, new float[44100]);
}
