/*
 * Runs GameManager.LevelComplete on a small hand-built scene and checks the stars it earns from
 * the seconds left. The constructor prepares a HUD, a manager, an inactive confetti object and a
 * checker with thresholds of 60, 30 and 20 seconds. Each test sets the static
 * TimeManager.RemainingTime before the call, then reads the result from PlayerPrefs, the log or
 * the manager, with MainMenu.levelNumber choosing the storage key.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Player;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.LevelFlow;

public sealed class StarTests : GameWorld
{
    private readonly GameManager _manager;
    private readonly LevelObjectivesChecker _checker;

    public StarTests()
    {
        _ = new TestHud();
        _manager = new GameObject("GameManager").AddComponent<GameManager>();
        // Disabling the component keeps its frame updates out of the test; LevelComplete still
        // works because it is called directly.
        _manager.Enabled = false;
        var confetti = new GameObject("WinParticals", active: false);
        _manager.WinParticals = confetti.AddComponent<ParticleSystem>();
        _checker = new GameObject("Objectives").AddComponent<LevelObjectivesChecker>();
        _checker.forthreestarleveltime = 60f;
        _checker.forTwostarleveltime = 30f;
        _checker.foronestarleveltime = 20f;
        MainMenu.levelNumber = 7;
    }

    public static TheoryData<float, int, int> Completions => new()
    {
        // seconds left, stars stored before (-1: none), stars stored after
        { 60f, -1, 3 },
        { 95.5f, 2, 3 },
        { 59.9f, -1, 2 },
        { 30f, -1, 2 },
        { 30f, 1, 2 },
        { 45f, 2, 2 },
        { 45f, 3, 3 },
        { 29.9f, -1, 1 },
        { 0.5f, 2, 2 },
        { 12.9f, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Stars_come_from_the_time_left_and_never_go_down(float left, int before, int after)
    {
        // With -1 the key stays absent, so the first completion of a level is covered as well as a
        // repeated one.
        if (before >= 0)
        {
            PlayerPrefs.SetInt("levelStar7", before);
        }

        TimeManager.RemainingTime = left;
        _manager.LevelComplete();

        Assert.Equal(after, PlayerPrefs.GetInt("levelStar7"));
        Assert.False(PlayerPrefs.HasKey("levelStar1"));
    }

    [Theory]
    [InlineData(60f, new[] { "3star", "60", "60" })]
    [InlineData(41.5f, new[] { "2star", "30", "41.5" })]
    [InlineData(12.9f, new[] { "20", "12.9", "0" })]
    public void The_log_shows_which_stars_and_the_numbers_compared(float left, string[] lines)
    {
        TimeManager.RemainingTime = left;
        _manager.LevelComplete();

        var log = Log.History.Snapshot().Select(l => l.Message).ToList();
        // A missing first line gives -1, and Skip(-1) would skip nothing, so the index is asserted
        // before the consecutive messages are compared.
        int at = log.IndexOf(lines[0]);
        Assert.True(at >= 0, $"no \"{lines[0]}\" in the log");
        Assert.Equal(lines, log.Skip(at).Take(lines.Length));
    }

    [Fact]
    public void Completing_marks_the_level_done_celebrates_and_starts_the_result_sequence()
    {
        TimeManager.IstimeStart = true;
        TimeManager.RemainingTime = 50f;
        // Replaces the constructor's 7, so the stars must land under levelStar12; 50 seconds lies
        // between 30 and 60 and earns two.
        MainMenu.levelNumber = 12;

        _manager.LevelComplete();

        Assert.True(_manager.IsCompleted);
        Assert.True(_manager.WinParticals!.GameObject.ActiveSelf);
        Assert.False(TimeManager.IstimeStart);
        Assert.Equal(2, PlayerPrefs.GetInt("levelStar12"));
        Assert.False(PlayerPrefs.HasKey("levelStar1"));
    }
}
