/*
 * Checks mouse buttons used as action keys, where MouseButton is the physical input and Key the
 * name a binding stores. The play tests start a level, change the bindings and send clicks or
 * drags through Pointer, which runs one frame per call. They cover the two uses a free button has
 * on the world, clawing with the left and looking with the right, and that a binding replaces
 * them. The remaining tests take bindings through the settings text or file, including unknown
 * names and conflicts.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>Mouse buttons bound to actions during play, and in the settings file.</summary>
public class MouseBindingTests : GameplayRun
{
    /// <summary>
    /// A screen position that has to stay clear of the HUD; the first test below asserts this, and
    /// the other clicks and drags rely on it.
    /// </summary>
    private static readonly Vector2 World = new(1100f, 420f);

    private static ControlsSettings Controls => GameSettings.Current.Controls;

    public static TheoryData<MouseButton, Key> Buttons => new()
    {
        { MouseButton.Left, Key.MouseLeft },
        { MouseButton.Right, Key.MouseRight },
        { MouseButton.Middle, Key.MouseMiddle },
        { MouseButton.Back, Key.MouseBack },
        { MouseButton.Forward, Key.MouseForward },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_bound_mouse_button_fires_on_the_world_but_not_when_the_press_lands_on_a_hud_button(MouseButton button, Key key)
    {
        StartPlaying();
        Controls.Keyboard.Set(GameAction.Fire, [key]);
        var onHud = RectTransform.Of(Hud.Jump.GameObject).GetScreenRect().Center;
        // Both spots are checked first, so a moved HUD fails here and not as a puzzling result
        // further down.
        Assert.True(UiSystem.Current.IsPointerOverUi(onHud));
        Assert.False(UiSystem.Current.IsPointerOverUi(World), "the world's spot must be clear of the HUD");

        Click(onHud, button);
        // Read before the second click, since that one is meant to use up the fire button and
        // would hide a shot from the first.
        bool firedFromHud = !Hud.Fire.Interactable;
        Click(World, button);

        Assert.False(firedFromHud);
        Assert.False(Hud.Fire.Interactable);
    }

    [Theory]
    [InlineData(false, 1)] // unbound, a click on the world is a claw strike
    [InlineData(true, 0)] // bound to jump, the click jumps and nothing else
    public void A_click_on_the_world_claws_only_while_the_left_button_is_bound_to_nothing(bool bindToJump, int claws)
    {
        StartPlaying();
        if (bindToJump)
        {
            Controls.Keyboard.Set(GameAction.Jump, [Key.MouseLeft]);
        }

        // Counts the claw button's click events, so the free case must strike exactly once and not
        // merely at least once.
        int struck = 0;
        Hud.Claw.OnClick.AddListener(() => struck++);
        Click(World, MouseButton.Left);

        Assert.Equal(claws, struck);
    }

    [Theory]
    [InlineData(false, true)] // free, the right button is the mouse's look
    [InlineData(true, false)] // bound to fire, dragging with it only fires
    public void A_right_drag_turns_the_cat_only_while_the_right_button_is_bound_to_nothing(bool bindToFire, bool turns)
    {
        StartPlaying();
        if (bindToFire)
        {
            Controls.Keyboard.Set(GameAction.Fire, [Key.MouseRight]);
        }

        // The first frame sets where the drag starts and the second moves 40 pixels right with the
        // button still down.
        Pointer(World, MouseButton.Right, true);
        Pointer(World + new Vector2(40f, 0f), MouseButton.Right, true);
        // Has to be read while the button is held; the release on the next line ends the drag.
        float rate = TouchControls.GetAxis(TouchControls.MouseX);
        Pointer(World, MouseButton.Right, false);

        Assert.Equal(turns, rate > 0.1f);
    }

    [Fact]
    public void A_hud_tag_names_a_bound_mouse_button_and_its_badge_widens_to_hold_it_and_narrows_back()
    {
        StartPlaying();
        var badge = RectTransform.Of(Hud.Claw.Transform.Find("Key")!.GameObject);
        var label = badge.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
        // The width with the one-letter tag, measured first as the size to return to.
        float narrow = badge.GetScreenRect().Width;

        Controls.Keyboard.Set(GameAction.Claw, [Key.MouseLeft]);
        Step();
        var wide = badge.GetScreenRect();

        Assert.Equal("MOUSE L", label.Text);
        var layout = label.GetLayout();
        // Fitting means one line no wider than the badge, so text that wraps to get in fails as
        // well.
        Assert.True(layout.Lines.Count == 1 && layout.Width <= wide.Width, $"\"MOUSE L\" ({layout.Lines.Count} lines, {layout.Width} wide) is squeezed into its badge {wide}");
        Controls.Keyboard.Set(GameAction.Claw, [Key.J]);
        Step();
        Assert.Equal(narrow, badge.GetScreenRect().Width, 3);
    }

    [Fact]
    public void A_mouse_button_held_for_an_action_reads_as_fully_held()
    {
        StartPlaying();
        Controls.Keyboard.Set(GameAction.AltitudeUp, [Key.MouseBack]);
        Pointer(World, MouseButton.Back, true);

        Assert.Equal(1f, ActionInput.Value(GameAction.AltitudeUp));
        Pointer(World, MouseButton.Back, false);
        // A mouse button has no middle range: the value is 1 while held and 0 in the frame of the
        // release.
        Assert.Equal(0f, ActionInput.Value(GameAction.AltitudeUp));
    }

    [Fact]
    public void Mouse_bindings_and_their_names_survive_the_file_and_read_in_any_letter_case()
    {
        using var folder = new SettingsFolder();
        // The names are in odd letter case on purpose; saving must write them back as MouseLeft
        // and MouseForward.
        folder.Write("""{ "Controls": { "Keyboard": { "Claw": ["mouseleft", "J"], "Jump": ["MOUSEFORWARD"] } } }""");
        var settings = GameSettings.LoadFrom(folder.File);
        // Fire is bound in code, so the saved file mixes bindings that were read with one that was
        // set.
        settings.Controls.Keyboard.Set(GameAction.Fire, [Key.MouseRight, Key.MouseBack]);
        Assert.True(settings.Save());

        string text = File.ReadAllText(folder.File);
        var reread = GameSettings.LoadFrom(folder.File).Controls;

        Assert.Contains("\"MouseLeft\"", text, StringComparison.Ordinal);
        Assert.Contains("\"MouseForward\"", text, StringComparison.Ordinal);
        Assert.Equal([Key.MouseLeft, Key.J], reread.Keyboard.Get(GameAction.Claw));
        Assert.Equal([Key.MouseRight, Key.MouseBack], reread.Keyboard.Get(GameAction.Fire));
        Assert.Equal([Key.MouseForward], reread.Keyboard.Get(GameAction.Jump));
        // Only the first key of each action is named: Claw also holds J, which does not appear.
        Assert.Equal("MOUSE L / MOUSE 5", KeyNames.Tag(reread, false, GameAction.Claw, GameAction.Jump));
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("Mouse6")]
    [InlineData("MouseWheel")]
    [InlineData("Mouse")]
    public void A_mouse_button_this_game_does_not_know_falls_back_to_the_default_with_a_warning(string name)
    {
        var c = GameSettings.FromJson($$"""{ "Controls": { "Keyboard": { "Claw": ["{{name}}"] } } }""").Controls;

        // Claw's only entry was refused, so the action gets its default J back and is not left
        // without a key.
        Assert.Equal([Key.J], c.Keyboard.Get(GameAction.Claw));
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("Controls.Keyboard.Claw", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mouse_button_on_two_actions_is_a_conflict_and_assigning_it_swaps()
    {
        var c = GameSettings.FromJson("""{ "Controls": { "Keyboard": { "Claw": ["MouseLeft"], "Fire": ["MouseLeft"] } } }""").Controls;
        // Reading keeps both bindings and reports the clash; it does not drop either one.
        Assert.Equal([new BindingConflict("MouseLeft", GameAction.Claw, GameAction.Fire)], c.Conflicts());
        Assert.Contains(Log.History.Snapshot(), l => l.Message.Contains("MouseLeft is bound to both Claw and Fire", StringComparison.Ordinal));

        // Set writes without looking at other actions, which ends the clash with Claw on MouseLeft
        // and Fire on K. Assign then gives MouseLeft to Fire and hands Fire's old K to Claw.
        c.Keyboard.Set(GameAction.Fire, [Key.K]);
        c.Keyboard.Assign(GameAction.Fire, 0, Key.MouseLeft);

        Assert.Equal([Key.MouseLeft], c.Keyboard.Get(GameAction.Fire));
        Assert.Equal([Key.K], c.Keyboard.Get(GameAction.Claw));
        Assert.Empty(c.Conflicts());
    }

    /// <summary>
    /// The objective has to be confirmed before the tests use the controls.
    /// </summary>
    private void StartPlaying()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
    }

    /// <summary>
    /// Press and release fall in separate frames, so widgets that act on the release see a full
    /// click.
    /// </summary>
    private void Click(Vector2 at, MouseButton button)
    {
        Pointer(at, button, true);
        Pointer(at, button, false);
    }

    private void Pointer(Vector2 at, MouseButton button, bool held)
    {
        // BeginFrame comes first so that the changes set next belong to the frame Loop.Step then
        // runs.
        Input.BeginFrame();
        Input.SetPointer(at);
        Input.SetMouseButton(button, held);
        Loop.Step(Frame);
    }
}
