using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Settings;

/// <summary>
/// A button's key tag that follows the bindings: the keyboard's key (named as the player's layout types it), or
/// the pad's control while a gamepad is connected. It rewrites its text only when a binding, a key's label or
/// the device changes.
/// </summary>
public sealed class BindingLabel : Behaviour
{
    private ControlsSettings? _shownFrom;
    private int _keyboardVersion = -1;
    private int _padVersion = -1;
    private int _labelsVersion = -1;
    private bool _shownPad;

    public Label? Label { get; set; }

    /// <summary>A badge behind the text that widens and narrows with it (a "MOUSE L" needs more room than a "J").</summary>
    public RectTransform? Badge { get; set; }

    /// <summary>Writes the tag from the controls and whether a gamepad is in use.</summary>
    public Func<ControlsSettings, bool, string> Format { get; set; } = (_, _) => string.Empty;

    /// <summary>A tag naming the first control of each action, joined with " / ".</summary>
    public static Func<ControlsSettings, bool, string> Actions(params GameAction[] actions) =>
        (controls, pad) => KeyNames.Tag(controls, pad, actions);

    /// <summary>The four movement keys run together ("WASD") or, on a pad, the stick that moves.</summary>
    public static string Movement(ControlsSettings controls, bool pad)
    {
        GameAction[] moves = [GameAction.MoveForward, GameAction.MoveLeft, GameAction.MoveBack, GameAction.MoveRight];
        if (pad)
        {
            var first = moves.Select(m => controls.Gamepad.Get(m).FirstOrDefault().ToString()).ToArray();
            return first.All(n => n.StartsWith("LeftStick", StringComparison.Ordinal)) ? "L-STICK"
                : first.All(n => n.StartsWith("RightStick", StringComparison.Ordinal)) ? "R-STICK"
                : KeyNames.Tag(controls, true, moves);
        }

        var keys = moves.Select(m => KeyNames.Tag(controls, false, m)).ToArray();
        return keys.All(k => k.Length == 1) ? string.Concat(keys) : string.Join(" ", keys);
    }

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var controls = GameSettings.Current.Controls;
        bool pad = Input.GamepadConnected;
        if (Label is not { IsDestroyed: false } label || (ReferenceEquals(controls, _shownFrom) && pad == _shownPad
            && controls.Keyboard.Version == _keyboardVersion && controls.Gamepad.Version == _padVersion
            && controls.KeyLabels.Version == _labelsVersion))
        {
            return;
        }

        _shownFrom = controls;
        _shownPad = pad;
        _keyboardVersion = controls.Keyboard.Version;
        _padVersion = controls.Gamepad.Version;
        _labelsVersion = controls.KeyLabels.Version;
        label.Text = Format(controls, pad);
        if (Badge is { IsDestroyed: false } badge)
        {
            // The HUD's own sizing of a key badge: half its height a character, plus a margin.
            float h = badge.SizeDelta.Y;
            badge.SizeDelta = new Vector2(Math.Max(h, (label.Text.Length * h * 0.5f) + (h * 0.5f)), h);
        }
    }
}
