/*
 * Lets a TutorialBot play level 1 until it finishes or 600 s have gone by, logging its position
 * whenever what it is doing changes. It then checks the stored stars, the opened level 2, the time
 * taken and that the game has come to a stop.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Tests.Plays;
using Skyclaw.Game.Tests.Story.Bot;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The bot follows the tutorial through its own screen and controls and earns its three stars.</summary>
public sealed class TutorialPlay : StoryScene, IPlay
{
    int IPlay.Seed => Seed;

    public void Play(TextWriter log)
    {
        // Level 2 has to be still closed: with a value of 2 or more the finish counts as a replay
        // and stores nothing.
        PlayerPrefs.SetInt("lvlunlock", 1);
        StartLevel(1);
        var bot = new TutorialBot(Scene);
        string doing = "";
        float played = PlayUntil(bot.Step, () => bot.Finished, 600f, watch: seconds =>
        {
            if (bot.Doing != doing)
            {
                doing = bot.Doing;
                log.WriteLine($"{seconds,7:F1}s {doing} at {Player.Transform.Position}");
            }
        });

        Assert.True(bot.Finished, $"the tutorial did not end ({bot.Doing})");
        Assert.Equal(3, PlayerPrefs.GetInt("levelStar1"));
        Assert.Equal(2, PlayerPrefs.GetInt("lvlunlock"));
        Assert.True(played < GameTutorial.TutorialTime);
        // Time stops about a second after the progress is stored, so the run goes on a little
        // before the time scale is read.
        Run(1.2f);
        Assert.Equal(0f, Time.TimeScale);
    }
}
