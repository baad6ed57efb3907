/*
 * Plays a level to its win or failure panel and checks whether the assist tag is shown there. An
 * assist is set only after the objective is confirmed, and the level is then ended directly
 * through the manager.
 */
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Assist;

public class AssistTagTests : GameplayRun
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_level_won_with_an_assist_keeps_its_stars_and_its_panel_shows_the_tag(bool assisted, bool tagShown)
    {
        StartLevel(2);
        ConfirmObjective();
        // Half speed lasts for one second of play, which is enough to mark the run. Full speed in
        // the other case is the default and leaves it unmarked.
        GameSettings.Current.Assist.CountdownSpeed = assisted ? 0.5f : 1f;
        Run(1f);
        // Switched off again before the end: the run stays marked.
        GameSettings.Current.Assist.CountdownSpeed = 1f;

        Manager.LevelComplete();
        Run(10f);

        Assert.True(Shown(Hud.LevelComplete.Root));
        var tag = Hud.LevelComplete.Root.GetComponentInChildren<AssistTag>()!;
        Assert.Equal(tagShown, Shown(tag.Pill));
        // At least one star must be stored for level 2, with or without the assist.
        Assert.True(PlayerPrefs.GetInt("levelStar2") >= 1);
    }

    [Fact]
    public void A_failed_level_with_an_assist_shows_the_tag_too()
    {
        StartLevel(2);
        ConfirmObjective();
        GameSettings.Current.Assist.DamageTaken = 0f;
        Run(0.5f);

        Manager.LevelFailed();
        Run(10f);

        Assert.True(Shown(Hud.LevelFailed.Root));
        Assert.True(Shown(Hud.LevelFailed.Root.GetComponentInChildren<AssistTag>()!.Pill));
    }
}
