/*
 * Plays one story level from start to finish with a bot and checks the result. The level number is
 * stored as unlocked, the level is started, and a LevelBot is stepped until it reports that it has
 * finished or the time limit runs out. Along the way its stage, position and remaining time go to
 * the log, so a lost run can be followed afterwards. The win, the stars and the time left are
 * asserted last, after the summary line has been written.
 */
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Tests.Plays;
using Skyclaw.Game.Tests.Story.Bot;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The bot plays story level <paramref name="level"/> through the player's controls and wins it in time.</summary>
public sealed class StoryLevelPlay(int level) : StoryScene, IPlay
{
    int IPlay.Seed => Seed;

    public void Play(TextWriter log)
    {
        PlayerPrefs.SetInt("lvlunlock", level);
        StartLevel(level);
        var bot = new LevelBot(Scene);
        var record = LevelTable.Get(level);
        string stage = "";
        float played = PlayUntil(bot.Step, () => bot.Finished, record.LevelTime + 20f, watch: seconds =>
        {
            // Besides stage changes, a line is due every thousand frames, which at 0.02 s a frame
            // is about 20 s, so a bot stuck in one stage still leaves a trail.
            if (bot.StageName != stage || (int)(seconds / Frame) % 1000 == 0)
            {
                stage = bot.StageName;
                log.WriteLine($"{seconds,7:F1}s {stage} at {Player.Transform.Position} left {TimeManager.TotalTime:F0} {bot.Describe()}");
            }
        });

        var manager = GameManager.instance!;
        log.WriteLine($"level {level}: won {manager.IsCompleted} with {TimeManager.RemainingTime:F1} s left of {record.LevelTime} ({played:F0} s played)");
        Assert.True(manager.IsCompleted, $"level {level} was not won ({bot.StageName}, {TimeManager.TotalTime:F0} s left)");
        Assert.InRange(PlayerPrefs.GetInt("levelStar" + level), 1, 3);
        Assert.True(TimeManager.RemainingTime > 1f);
    }
}
