/*
 * Checks that a button's Shortcut key clicks it just when the player could click it with the
 * pointer, and that Press works from code. Clicks land in the shared _clicks list by name. A key
 * press counts once however long it is held, and goes to one button even if several share the key.
 */
using System.Numerics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class ShortcutTests
{
    private readonly List<string> _clicks = [];

    /// <summary>
    /// The state the button or the scene is put in before the key is pressed. None is the control
    /// case, which must click.
    /// </summary>
    public enum Block
    {
        None,
        Hidden,
        NotInteractable,
        CoveredByModal,
        TypingInAField,
    }

    [Theory]
    [InlineData(Block.None, true)]
    [InlineData(Block.Hidden, false)]
    [InlineData(Block.NotInteractable, false)]
    [InlineData(Block.CoveredByModal, false)]
    [InlineData(Block.TypingInAField, false)]
    public void A_shortcut_clicks_its_button_only_while_the_player_could_click_it(Block block, bool clicks)
    {
        var ui = new UiWorld();
        var jump = ui.Button("jump", new Vector2(100f, 100f), clicks: _clicks);
        jump.Shortcut = Key.Space;
        switch (block)
        {
            case Block.Hidden: jump.GameObject.SetActive(false); break;
            case Block.NotInteractable: jump.Interactable = false; break;
            // Added after the button, so it lies over it.
            case Block.CoveredByModal: ui.Panel("modal"); break;
            case Block.TypingInAField:
                // The field stands clear of the button, so its focus is what must hold the
                // shortcut back: the space belongs to the typing.
                var field = ui.Node("field", null, AnchorPreset.TopLeft, new Vector2(800f, 100f), new Vector2(400f, 80f));
                field.AddComponent<Image>();
                ui.Step();
                field.AddComponent<InputField>().Focus();
                break;
        }

        ui.Tap(Key.Space);

        Assert.Equal(clicks ? ["jump"] : [], _clicks);
    }

    [Fact]
    public void One_key_press_clicks_one_button_the_top_most()
    {
        var ui = new UiWorld();
        ui.Button("left", new Vector2(100f, 100f), clicks: _clicks).Shortcut = Key.P;
        ui.Button("right", new Vector2(600f, 100f), clicks: _clicks).Shortcut = Key.P;

        // Two steps with the key held, then its release, make one press. The later sibling is on
        // top and wins.
        ui.Keys(Key.P);
        ui.Keys(Key.P);
        ui.Keys();

        Assert.Equal(["right"], _clicks);
    }

    [Fact]
    public void Pressing_in_code_runs_the_listeners_and_the_global_click_event_only_when_interactable()
    {
        var ui = new UiWorld();
        var button = ui.Button("b", new Vector2(100f, 100f), clicks: _clicks);
        var seen = new List<Button>();
        ui.Ui.ButtonClicked += seen.Add;

        // Press answers whether it went through. When it returns false, neither the listeners nor
        // the global event may have run, which the two lists confirm.
        Assert.True(button.Press());
        button.Interactable = false;
        Assert.False(button.Press());

        Assert.Equal(["b"], _clicks);
        Assert.Equal([button], seen);
    }
}
