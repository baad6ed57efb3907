/*
 * Checks the cooldowns that GameManager puts on its attack, jump and fire buttons, and the showing
 * and hiding of the eat and drink buttons. The constructor wires a bare manager to plain buttons
 * and fill images. The tests then call the manager's methods directly and advance simulated time,
 * by frames with Step or by seconds with Run, before reading the button and fill state.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Player;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.LevelFlow;

public sealed class ButtonCooldownTests : GameWorld
{
    private readonly GameManager _manager;

    public ButtonCooldownTests()
    {
        _manager = new GameObject("GameManager").AddComponent<GameManager>();
        // The component is switched off to leave only the button methods in play. The cooldowns
        // still have to advance in this state.
        _manager.Enabled = false;
        (_manager.AttackButton, _manager.AttackFillImg) = Button("Attack");
        (_manager.JumpButton, _manager.JumpFillImg) = Button("Jump");
        (_manager.FireButton, _manager.FireFillImg) = Button("Fire");
        // Both start hidden, so finding one active proves that the manager showed it.
        _manager.EatButton = new GameObject("EatButton", active: false);
        _manager.DrinkButton = new GameObject("DrinkButton", active: false);
    }

    public static TheoryData<string, float> Cooldowns => new()
    {
        { "Attack", 1f },
        { "Jump", 2f },
        { "Fire", 4f },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void A_pressed_button_is_unusable_while_its_fill_grows_linearly_to_full_then_usable_again(string name, float seconds)
    {
        var (button, fill) = Press(name);
        Assert.False(button.Interactable);
        Assert.True(fill.GameObject.ActiveSelf);

        // Rounded before the cast, because a quotient just under a whole number would otherwise
        // lose a frame. At 60 frames a second, 4 seconds would give 240 frames, checked at 60, 120
        // and 180.
        int total = (int)MathF.Round(seconds / Frame);
        int done = 0;
        foreach (int quarter in new[] { 1, 2, 3 })
        {
            int upTo = total * quarter / 4;
            Step(upTo - done);
            done = upTo;
            Assert.False(button.Interactable);
            Assert.Equal(done * Frame / seconds, fill.FillAmount, 4);
        }

        // Two frames beyond the nominal end leave room for the frame in which the cooldown
        // finishes.
        Step(total - done + 2);
        Assert.True(button.Interactable);
        Assert.False(fill.GameObject.ActiveSelf);
        Assert.True(button.Press());
    }

    [Fact]
    public void The_fire_button_cannot_be_pressed_during_its_four_seconds()
    {
        int presses = 0;
        var button = _manager.FireButton!.GetComponent<Button>()!;
        button.OnClick.AddListener(() => presses++);
        _manager.FireButtonFalse();

        Run(3.9f);
        // A refused press returns false and must not reach the listener, so the count is still 1
        // after the later press at 4.1 seconds.
        Assert.False(button.Press());
        Run(0.2f);

        Assert.True(button.Press());
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_cooldown_stands_still_while_the_game_is_paused()
    {
        var (button, fill) = Press("Fire");
        Run(1f);
        float shown = fill.FillAmount;

        Time.TimeScale = 0f;
        // Ten seconds is well past the fire button's four, so a cooldown running on unscaled time
        // would have ended.
        Run(10f);

        Assert.Equal(shown, fill.FillAmount);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void The_eat_button_goes_four_seconds_after_each_showing_and_a_second_showing_does_not_extend_the_first()
    {
        _manager.EatButtonActive();
        Run(2f);
        // The first showing's timer keeps running: the button is still there at 3.9 seconds and
        // gone at 4.1. Had this call restarted it, the button would stay until 6.
        _manager.EatButtonActive();
        Run(1.9f);
        Assert.True(_manager.EatButton!.ActiveSelf);

        Run(0.2f);
        Assert.False(_manager.EatButton.ActiveSelf);
    }

    [Fact]
    public void The_drink_button_follows_the_water_and_the_eat_button_can_be_hidden_at_once()
    {
        _manager.DrinkButtonActive();
        Assert.True(_manager.DrinkButton!.ActiveSelf);
        _manager.DrinkButtonFalse();
        Assert.False(_manager.DrinkButton.ActiveSelf);

        _manager.EatButtonActive();
        _manager.EatButtonFalse();
        Assert.False(_manager.EatButton!.ActiveSelf);
    }

    /// <summary>
    /// Starts the cooldown through the manager's own method, not through a click, and returns the
    /// pair to watch. Any name other than Attack or Jump is taken as Fire.
    /// </summary>
    private (Button Button, Image Fill) Press(string name)
    {
        switch (name)
        {
            case "Attack":
                _manager.AttackButtonFalse();
                return (_manager.AttackButton!.GetComponent<Button>()!, _manager.AttackFillImg!);
            case "Jump":
                _manager.JumpButtonFalse();
                return (_manager.JumpButton!.GetComponent<Button>()!, _manager.JumpFillImg!);
            default:
                _manager.FireButtonFalse();
                return (_manager.FireButton!.GetComponent<Button>()!, _manager.FireFillImg!);
        }
    }

    /// <summary>
    /// The fill starts hidden under its button, so the tests can see the cooldown show it.
    /// </summary>
    private static (GameObject Button, Image Fill) Button(string name)
    {
        var obj = new GameObject(name + "Button");
        obj.AddComponent<Button>();
        var fill = new GameObject(name + "Fill", obj.Transform, active: false).AddComponent<Image>();
        return (obj, fill);
    }
}
