/*
 * Runs one long play in which each level starts from the state the previous one left, so a failed
 * assertion stops the rest. Progress passes between levels through PlayerPrefs, while
 * GameplayScene.Last gives the scene now being played. Each round presses the Next button kept
 * from the round before, waits for the new scene, gives it a fresh LevelBot, then checks the win,
 * stars, unlocks and coins.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Plays;
using Skyclaw.Game.Tests.Story.Bot;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The whole story in one sitting: the tutorial, then levels 2 to 20 one after the other through each result
/// panel's Next button, with the stars, the unlocked levels and the coins kept in the store all the way.
/// </summary>
public sealed class CampaignPlay : StoryScene, IPlay
{
    int IPlay.Seed => Seed;

    public void Play(TextWriter log)
    {
        // These starting values anchor the later checks: the tutorial must raise the unlock to 2
        // and leave the 100 coins untouched.
        PlayerPrefs.SetInt("lvlunlock", 1);
        PlayerPrefs.SetInt("coins", 100);
        StartLevel(1);
        var tutorial = new TutorialBot(Scene);
        PlayUntil(tutorial.Step, () => tutorial.Finished, 600f);
        Assert.True(tutorial.Finished, "the tutorial was not finished");
        Idle(60);
        Assert.Equal(3, PlayerPrefs.GetInt("levelStar1"));
        Assert.Equal(2, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(100, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0f, Time.TimeScale);
        var next = GameplayScene.Last!.Manager.Levels[0]!.GetComponentsInChildren<Button>().Single(b => b.Name == "Next");

        for (int level = 2; level <= LevelTable.Count; level++)
        {
            // Taken before the press, because WaitForScene detects the new scene only by its being
            // a different object from this one.
            var before = GameplayScene.Last;
            Assert.True(BotPilot.Press(next), $"Next could not be pressed to go to level {level}");
            WaitForScene(before);
            Assert.Equal(level, MainMenu.levelNumber);
            Assert.Equal(1f, Time.TimeScale);

            var scene = GameplayScene.Last!;
            var bot = new LevelBot(scene);
            // Read afresh each level, so the check below covers this level's reward alone.
            int coins = PlayerPrefs.GetInt("coins");
            float played = PlayUntil(bot.Step, () => bot.Finished, LevelTable.Get(level).LevelTime + 30f);
            Assert.True(GameManager.instance!.IsCompleted, $"level {level} was not won ({bot.StageName}, {bot.Describe()})");
            int stars = PlayerPrefs.GetInt("levelStar" + level);
            log.WriteLine($"level {level}: {stars} stars, {TimeManager.RemainingTime:F0} s left after {played:F0} s, reward {scene.Ui.TotalReward}");
            Assert.InRange(stars, 1, 3);
            Assert.Equal(level + 1, PlayerPrefs.GetInt("lvlunlock"));
            Assert.True(scene.Ui.TotalReward > 0);
            Assert.Equal(coins + scene.Ui.TotalReward, PlayerPrefs.GetInt("coins"));
            Idle(120);
            next = scene.Hud.LevelComplete.Next!;
            // On the last level Next must be hidden; the loop then ends without pressing it.
            Assert.Equal(level < LevelTable.Count, next.GameObject.ActiveInHierarchy);
        }

        // Winning level 20 stores 20 + 1; this literal and the range below must change with
        // LevelTable.Count.
        Assert.Equal(21, PlayerPrefs.GetInt("lvlunlock"));
        Assert.All(Enumerable.Range(1, 20), n => Assert.InRange(PlayerPrefs.GetInt("levelStar" + n), 1, 3));
    }

    /// <summary>Steps until the gameplay scene has been built anew, then lets its first frames run.</summary>
    private void WaitForScene(GameplaySceneParts? before)
    {
        // Ends on a new scene or after 600 steps; the assertion below tells which.
        for (int i = 0; i < 600 && ReferenceEquals(GameplayScene.Last, before); i++)
        {
            AdCloser.CloseAny();
            Step();
        }

        Assert.NotSame(before, GameplayScene.Last);
        Idle(2);
    }
}
