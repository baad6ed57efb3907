/*
 * Runs a level and reads the key tags off the HUD's labels, first with names from the settings
 * text and then after the keyboard has taught a new one. The settings must be in place before the
 * level starts.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The HUD's key tags name keys as the player's layout types them.</summary>
public class KeyLabelHudTests : GameplayRun
{
    [Fact]
    public void The_hud_tags_follow_the_files_labels_and_those_the_keyboard_teaches_during_play()
    {
        GameSettings.Current = GameSettings.FromJson("""{ "Controls": { "KeyLabels": { "W": "Z", "A": "Q" } } }""");
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        Assert.Equal("ZQSD", Movement());
        Assert.Equal("J", Tag(Hud.Claw));

        // The key press and the character it types go into the same frame, which is how the label
        // gets tied to J.
        Input.BeginFrame();
        Input.SetKey(Key.J, true);
        Input.AddTypedChar('ü');
        Loop.Step(Frame);
        Step();

        Assert.Equal("Ü", Tag(Hud.Claw));
        // K typed nothing, so its tag keeps the US name.
        Assert.Equal("K", Tag(Hud.Fire));
        Assert.Equal("X / Z", Hud.FlyingSlider.Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text);
    }

    private string Movement() => Hud.JoyStick.Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text;

    private static string Tag(Component button) => button.Transform.Find("Key")!.Find("Text")!.GameObject.GetComponent<Label>()!.Text;
}
