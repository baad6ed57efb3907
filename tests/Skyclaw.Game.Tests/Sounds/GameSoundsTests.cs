/*
 * Checks the clips and metadata that GameSounds hands out by name: length, loudness, edges,
 * channels, relative pitch, caching and registry order. Cases come from inline rows or from lists
 * read out of GameSounds itself, so a sound added there is picked up by the list-driven tests
 * without a change here. ClipMeasure turns the samples into the numbers compared. GameSounds is
 * static and keeps its clips between tests, so no test may rely on a known sound not being made
 * yet.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Tests.Sounds;

public class GameSoundsTests
{
    public static TheoryData<string> AllNames => [.. GameSounds.Names];

    /// <summary>
    /// This list and Loops split GameSounds.All by its Loop flag, so a sound meets either the
    /// silent-edges test or the seam test, never both.
    /// </summary>
    public static TheoryData<string> OneShots => [.. GameSounds.All.Where(i => !i.Loop).Select(i => i.Name)];

    public static TheoryData<string> Loops => [.. GameSounds.All.Where(i => i.Loop).Select(i => i.Name)];

    /// <summary>
    /// Bounds are inclusive seconds. A name without a row, such as BearGrowl, has no length check
    /// here.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", 20f, 30f)]
    [InlineData("GamePlay", 27f, 32f)]
    [InlineData("ButtonClick", 0.03f, 0.2f)]
    [InlineData("CheckPoint", 0.5f, 2f)]
    [InlineData("FireWorks", 2.5f, 3.5f)]
    [InlineData("WinLevel", 1.5f, 4f)]
    [InlineData("CoinPickUP", 0.2f, 0.8f)]
    [InlineData("Eating", 1.2f, 1.8f)]
    [InlineData("FootSteps", 0.1f, 0.5f)]
    [InlineData("RabbitSound", 0.7f, 1.3f)]
    [InlineData("ChickenSound", 0.7f, 1.3f)]
    [InlineData("Roar", 1.7f, 2.5f)]
    [InlineData("FireBreath", 1.5f, 2.5f)]
    public void Each_sound_has_about_the_length_it_is_meant_to(string name, float min, float max)
    {
        var clip = GameSounds.Get(name);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_exists_is_heard_and_never_clips(string name)
    {
        var clip = GameSounds.Get(name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        // Rms averages over the whole clip, so long quiet stretches can fail this even when the
        // peak below passes.
        Assert.True(ClipMeasure.Rms(clip.ToFloats()) > 0.03f, $"{name} is nearly silent");
        Assert.InRange(ClipMeasure.Peak(clip.ToFloats()), 0.5f, 0.9f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_sound_played_once_starts_and_ends_at_silence(string name)
    {
        var clip = GameSounds.Get(name)!;
        // The window must hold at least one frame, because Peak of an empty span is 0 and would
        // pass. At 44,100 Hz, for example, 0.0002 s is 8.82, cut to 8 frames.
        Assert.True(ClipMeasure.Peak(ClipMeasure.Head(clip, 0.0002f)) < 0.01f, $"{name} starts with a click");
        Assert.True(ClipMeasure.Peak(ClipMeasure.Tail(clip, 0.0002f)) < 0.01f, $"{name} ends with a click");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_flows_from_its_end_into_its_start_without_a_seam_or_a_fade(string name)
    {
        var clip = GameSounds.Get(name)!;
        for (int c = 0; c < clip.Channels; c++)
        {
            // Going round, the step from the last sample to the first is no bigger than the sound's own steps.
            float seam = ClipMeasure.SeamStep(clip, c);
            // Three times the mean leaves room for steps that vary: with a mean step of 0.01, a
            // seam of 0.03 passes and 0.04 fails.
            Assert.True(seam <= 3f * ClipMeasure.MeanStep(clip, c), $"{name} channel {c}: seam {seam}, typical step {ClipMeasure.MeanStep(clip, c)}");
        }

        // A loop fading to silence at both ends would also have a tiny seam, so the loudness of
        // its edges is checked separately.
        Assert.True(ClipMeasure.Rms(ClipMeasure.Head(clip, 0.1f)) > 0.02f, $"{name} fades in");
        Assert.True(ClipMeasure.Rms(ClipMeasure.Tail(clip, 0.1f)) > 0.02f, $"{name} fades out");
    }

    [Theory]
    [InlineData("MainMenu", 2)]
    [InlineData("GamePlay", 2)]
    [InlineData("WinLevel", 2)]
    [InlineData("Roar", 1)]
    public void Music_and_the_fanfare_are_stereo_and_effects_mono_for_placing_in_the_world(string name, int channels) =>
        Assert.Equal(channels, GameSounds.Get(name)!.Channels);

    /// <summary>
    /// Crossings are counted per second, so clips of different lengths can be compared.
    /// </summary>
    [Theory]
    [InlineData("BearGrowl", "HyenaLaugh")]
    [InlineData("Roar", "RabbitSound")]
    [InlineData("BoarCall", "DeerCall")]
    [InlineData("WingFlap", "ClawSwipe")]
    public void Big_animals_sound_deeper_than_small_ones(string deeper, string higher) =>
        Assert.True(ClipMeasure.CrossingsPerSecond(GameSounds.Get(deeper)!) < ClipMeasure.CrossingsPerSecond(GameSounds.Get(higher)!));

    [Fact]
    public void A_sound_is_made_once_and_kept()
    {
        var first = GameSounds.Get("CoinPickUP");
        Assert.True(GameSounds.IsMade("CoinPickUP"));
        Assert.Same(first, GameSounds.Get("CoinPickUP"));
    }

    /// <summary>
    /// Lookup is case-sensitive: CoinPickUp differs from the real CoinPickUP in its last letter
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Nothing")]
    [InlineData("mainmenu")]
    [InlineData("CoinPickUp")]
    [InlineData("")]
    public void Unknown_names_give_nothing(string name)
    {
        Assert.Null(GameSounds.Get(name));
        Assert.Null(GameSounds.Info(name));
        Assert.False(GameSounds.IsMade(name));
    }

    [Fact]
    public void The_registry_holds_the_named_sounds_of_the_game_with_music_looping_through_the_music_group()
    {
        string[] expected = ["MainMenu", "GamePlay", "ButtonClick", "CheckPoint", "FireWorks", "WinLevel", "CoinPickUP", "Eating", "FootSteps", "RabbitSound", "ChickenSound"];
        // Sequence equality checks the order too, so reordering the registry fails here.
        Assert.Equal(expected, GameSounds.Registry.Select(s => s.Name));
        Assert.All(GameSounds.Registry, s => Assert.Equal(s.Name is "MainMenu" or "GamePlay", s.IsMusic));
        Assert.All(GameSounds.Registry, s => Assert.Equal(s.IsMusic, s.Loop));
        Assert.All(GameSounds.All, s => Assert.InRange(s.Volume, 0.1f, 1f));
        Assert.Equal(GameSounds.Names.Count, GameSounds.Names.Distinct().Count());
        Assert.Equal(GameSounds.Names, GameSounds.All.Select(s => s.Name));
    }

    [Fact]
    public async Task Preparing_everything_in_the_background_leaves_every_sound_made()
    {
        await GameSounds.PrepareAllAsync();
        // IsMade is asked rather than Get, which could make a missing clip on the spot and hide
        // the gap.
        Assert.All(GameSounds.Names, n => Assert.True(GameSounds.IsMade(n), n));
    }
}
