using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Story.Bot;
using Xunit.Abstractions;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The bot follows the tutorial through its own screen and controls and earns its three stars.</summary>
public sealed class TutorialBotTests(ITestOutputHelper output) : StoryScene
{
    [Fact]
    public void The_bot_follows_the_tutorial_to_the_end_and_earns_three_stars()
    {
        PlayerPrefs.SetInt("lvlunlock", 1);
        StartLevel(1);
        var bot = new TutorialBot(Scene);
        string doing = "";
        float played = PlayUntil(bot.Step, () => bot.Finished, 600f, watch: seconds =>
        {
            if (bot.Doing != doing)
            {
                doing = bot.Doing;
                output.WriteLine($"{seconds,7:F1}s {doing} at {Player.Transform.Position}");
            }
        });

        Assert.True(bot.Finished, $"the tutorial did not end ({bot.Doing})");
        Assert.Equal(3, PlayerPrefs.GetInt("levelStar1"));
        Assert.Equal(2, PlayerPrefs.GetInt("lvlunlock"));
        Assert.True(played < GameTutorial.TutorialTime);
        Run(1.2f);
        Assert.Equal(0f, Time.TimeScale);
    }
}
