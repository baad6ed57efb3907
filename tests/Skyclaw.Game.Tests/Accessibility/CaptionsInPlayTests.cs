/*
 * Plays a real level with captions switched on and reads the label that shows them. Begin comes
 * first in each test: it sets the option, starts the level and confirms the objective. The test
 * then causes one event, runs the game briefly and checks that the label is active and has the
 * expected words.
 */
using System.Numerics;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Accessibility;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Accessibility;

/// <summary>Captions in a real level, as the player meets them: shown on screen, uncovered, for the sounds that matter.</summary>
public class CaptionsInPlayTests : GameplayRun
{
    /// <summary>
    /// Inactive children are searched too, so a hidden label is still found and the test fails with
    /// its own message.
    /// </summary>
    private Label CaptionText() =>
        EngineLoop.Objects.Single(o => o.Name == "Captions").GetComponentInChildren<Label>(includeInactive: true)!;

    private void Begin()
    {
        GameSettings.Current.Cues.Captions = true;
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        Run(0.5f);
    }

    [Fact]
    public void A_call_of_any_animal_within_forty_metres_is_captioned_on_screen()
    {
        Begin();
        var animals = EngineLoop.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<EnemyAI>() is not null && o.GetComponent<AudioSource>() is not null).ToList();
        Assert.NotEmpty(animals);
        foreach (var animal in animals.Take(3))
        {
            // With its behaviour off, the animal cannot walk away from the spot 8 m from the
            // player.
            animal.GetComponent<EnemyAI>()!.Enabled = false;
            animal.Transform.Position = Player.Transform.Position + new Vector3(8f, 0f, 0f);
        }

        Run(0.6f);
        animals[0].GetComponent<AudioSource>()!.Play();
        Run(0.1f);

        var text = CaptionText();
        Assert.True(text.GameObject.ActiveInHierarchy, "no caption is shown for a call 8 m away");
        Assert.Contains("calls nearby", text.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_ten_seconds_are_captioned_on_screen()
    {
        Begin();
        // Puts the clock just under ten seconds at once, instead of playing the level down to
        // there.
        TimeManager.TotalTime = 9.5f;
        Run(0.1f);

        var text = CaptionText();
        Assert.True(text.GameObject.ActiveInHierarchy, "no caption for the last seconds");
        Assert.Contains("seconds left", text.Text, StringComparison.Ordinal);
    }
}
