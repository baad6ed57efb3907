using System.Globalization;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Plays;
using Skyclaw.Game.Tests.Story.Bot;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The bot with a person's handicaps wins story level <paramref name="level"/> with at least one star; its
/// seconds left are printed beside the perfect bot's on the same level.
/// </summary>
public sealed class HandicappedLevelPlay(int level) : HumanRun, IPlay
{
    int IPlay.Seed => Seed;

    public void Play(TextWriter log)
    {
        var record = LevelTable.Get(level);
        float perfect = PerfectRun(record.LevelTime);

        Restart();
        PlayerPrefs.SetInt("lvlunlock", level);
        StartLevel(level);
        var bot = new LevelBot(Scene);
        var human = Human(Scene, bot.Step);
        float played = Play(log, human, () => bot.Finished, record.LevelTime + 20f, () => $"{bot.StageName} {bot.Describe()} | {human.Hands.Describe()}");

        var manager = GameManager.instance!;
        log.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: handicapped {TimeManager.RemainingTime:F1} s left, perfect {perfect:F1} s left, of {record.LevelTime} ({played:F0} s played, {bot.StageName})"));
        Assert.True(manager.IsCompleted, $"level {level} was not won ({bot.StageName}, {TimeManager.TotalTime:F0} s left)");
        Assert.InRange(PlayerPrefs.GetInt("levelStar" + level), 1, 3);
    }

    /// <summary>The perfect bot's seconds left on the same level, for the comparison.</summary>
    private float PerfectRun(float limit)
    {
        PlayerPrefs.SetInt("lvlunlock", level);
        StartLevel(level);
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
