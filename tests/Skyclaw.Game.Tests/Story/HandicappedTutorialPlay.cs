/*
 * Plays level 1 through a TutorialBot whose steps are carried out by the handicapped hands from
 * HumanRun, until the bot reports the end or the tutorial's time plus 30 seconds is used up, then
 * checks that one to three stars were stored.
 */
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Plays;
using Skyclaw.Game.Tests.Story.Bot;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The bot with a person's handicaps follows the tutorial to the end.</summary>
public sealed class HandicappedTutorialPlay : HumanRun, IPlay
{
    int IPlay.Seed => Seed;

    public void Play(TextWriter log)
    {
        PlayerPrefs.SetInt("lvlunlock", 1);
        StartLevel(1);
        var bot = new TutorialBot(Scene);
        var human = Human(Scene, bot.Step);
        float played = Play(log, human, () => bot.Finished, GameTutorial.TutorialTime + 30f, () => bot.Doing);

        log.WriteLine($"tutorial: finished {bot.Finished} in {played:F0} s ({bot.Doing})");
        Assert.True(bot.Finished, $"the tutorial did not end ({bot.Doing})");
        Assert.InRange(PlayerPrefs.GetInt("levelStar1"), 1, 3);
    }
}
