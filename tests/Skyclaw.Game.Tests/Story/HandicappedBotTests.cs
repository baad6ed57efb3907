using System.Globalization;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Story.Bot;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The story bots with a person's handicaps: keys only through the real bindings with the keys following the
/// camera, the mouse for turning, a decision five times a second carried out 200 ms later, and no aim finer
/// than the keys' eighths and the aim assist. They still win the tutorial and levels 2 to 8; each level's
/// seconds left are printed beside the perfect bot's.
/// </summary>
public sealed class HandicappedBotTests(ITestOutputHelper output) : StoryScene
{
    public static TheoryData<int> EarlyLevels => [.. Enumerable.Range(2, 7)];

    [Fact]
    public void The_handicapped_bot_follows_the_tutorial_to_the_end()
    {
        PlayerPrefs.SetInt("lvlunlock", 1);
        OpenLevel(1);
        var scene = GameplayScene.Last!;
        var bot = new TutorialBot(scene);
        var human = Human(scene, bot.Step);
        float played = Play(human, () => bot.Finished, GameTutorial.TutorialTime + 30f, () => bot.Doing);

        output.WriteLine($"tutorial: finished {bot.Finished} in {played:F0} s ({bot.Doing})");
        Assert.True(bot.Finished, $"the tutorial did not end ({bot.Doing})");
        Assert.InRange(PlayerPrefs.GetInt("levelStar1"), 1, 3);
    }

    [Theory]
    [MemberData(nameof(EarlyLevels))]
    public void The_handicapped_bot_wins_the_level_with_at_least_one_star(int level)
    {
        var record = LevelTable.Get(level);
        float perfect = PerfectRun(level, record.LevelTime);

        Restart();
        PlayerPrefs.SetInt("lvlunlock", level);
        OpenLevel(level);
        var scene = GameplayScene.Last!;
        var bot = new LevelBot(scene);
        var human = Human(scene, bot.Step);
        float played = Play(human, () => bot.Finished, record.LevelTime + 20f, () => $"{bot.StageName} {bot.Describe()} | {human.Hands.Describe()}");

        var manager = GameManager.instance!;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: handicapped {TimeManager.RemainingTime:F1} s left, perfect {perfect:F1} s left, of {record.LevelTime} ({played:F0} s played, {bot.StageName})"));
        Assert.True(manager.IsCompleted, $"level {level} was not won ({bot.StageName}, {TimeManager.TotalTime:F0} s left)");
        Assert.InRange(PlayerPrefs.GetInt("levelStar" + level), 1, 3);
    }

    private HumanBot Human(GameplaySceneParts scene, Action decide)
    {
        var hands = new HumanHands(scene.Hud);
        BotPilot.Hands = hands;
        BotClock.Interval = HumanBot.DecisionSeconds;
        return new HumanBot(hands, decide);
    }

    /// <summary>Plays until <paramref name="finished"/>, logging what the bot does whenever that changes.</summary>
    private float Play(HumanBot human, Func<bool> finished, float limit, Func<string> doing)
    {
        float played = 0f;
        string said = "";
        while (!finished() && played < limit)
        {
            human.Frame(Frame);
            Loop.Step(Frame);
            played += Frame;
            if (doing() is var now && now != said)
            {
                said = now;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{played,7:F1}s {now} at {BlendTreeController.Instance!.Transform.Position} left {TimeManager.TotalTime:F0}"));
            }
        }

        return played;
    }

    /// <summary>The perfect bot's seconds left on the same level, for the comparison.</summary>
    private float PerfectRun(int level, float limit)
    {
        PlayerPrefs.SetInt("lvlunlock", level);
        OpenLevel(level);
        var bot = new LevelBot(GameplayScene.Last!);
        float played = 0f;
        while (!bot.Finished && played < limit + 20f)
        {
            bot.Step();
            Loop.Step(Frame);
            played += Frame;
        }

        return GameManager.instance!.IsCompleted ? TimeManager.RemainingTime : float.NaN;
    }
}
