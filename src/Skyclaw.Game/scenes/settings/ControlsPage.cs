using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>
/// Every action with its keys and its pad controls: a press on either starts a rebind. Keys are named as the
/// player's layout types them. Actions whose controls clash are written in red. Each device has its own reset,
/// and the keyboard a left-handed layout.
/// </summary>
internal sealed class ControlsPage
{
    private const float RowHeight = 42f;
    private static readonly Color Clash = Color.FromHex("#c0392b");

    private readonly List<(GameAction Action, Label Name, Label Keys, Label Pad)> _rows = [];
    private readonly Label _status;
    private readonly RebindListener _listener;
    private int _labelsShown = -1;

    public ControlsPage(Transform page, RebindListener listener, Action changed)
    {
        _listener = listener;
        var actions = Enum.GetValues<GameAction>();
        int perColumn = (actions.Length + 1) / 2;
        for (int i = 0; i < actions.Length; i++)
        {
            var at = new Vector2(i < perColumn ? 40f : 630f, 44f + ((i % perColumn) * RowHeight));
            Row(page, actions[i], at);
        }

        foreach (float x in new[] { 40f, 630f })
        {
            Header(page, "KEYS", new Vector2(x + 210f, 0f));
            Header(page, "PAD", new Vector2(x + 390f, 0f));
        }

        // The device-wide commands take the right column's free last row, high enough to stay clear of a
        // banner at the screen's bottom; the prompt gets the whole width below the rows.
        float last = 44f + ((actions.Length - perColumn) * RowHeight);
        Command(page, "ResetKeys", "RESET KEYS", new Vector2(630f, last), () => RebindListener.Controls.Keyboard.ResetToDefaults());
        Command(page, "ResetPad", "RESET PAD", new Vector2(820f, last), () => RebindListener.Controls.Gamepad.ResetToDefaults());
        Command(page, "LeftHanded", "LEFT-HANDED", new Vector2(1010f, last), () => ControlDefaults.UseLeftHanded(RebindListener.Controls.Keyboard));
        float bottom = 44f + (perColumn * RowHeight) + 6f;
        _status = UiBuild.Text(page, "Status", string.Empty, 26f, UiPalette.Ink, AnchorPreset.TopLeft, new Vector2(40f, bottom), new Vector2(1160f, 56f), TextAnchor.MiddleLeft, true);
        _status.Wrap = true;
        _status.BestFit = true;
        _status.MinFontSize = 16f;
        listener.Changed = () =>
        {
            Refresh();
            changed();
        };
        Refresh();
    }

    public void Refresh()
    {
        var controls = RebindListener.Controls;
        _labelsShown = controls.KeyLabels.Version;
        var clashing = controls.Conflicts().SelectMany(c => new[] { c.First, c.Second }).ToHashSet();
        foreach (var (action, name, keys, pad) in _rows)
        {
            keys.Text = Joined(controls.Keyboard.Get(action).Select(k => KeyNames.Of(k, controls.KeyLabels)));
            pad.Text = Joined(controls.Gamepad.Get(action).Select(KeyNames.Of));
            name.Color = clashing.Contains(action) ? Clash : UiPalette.Ink;
        }
    }

    /// <summary>Once a frame while shown: the listener's prompt or flag, and the keys' names once the keyboard
    /// has taught a new one.</summary>
    public void ShowStatus()
    {
        if (RebindListener.Controls.KeyLabels.Version != _labelsShown)
        {
            Refresh();
        }

        if (_status.Text != _listener.Status)
        {
            _status.Text = _listener.Status;
        }
    }

    /// <summary>A button under the rows that changes a whole device's bindings at one press.</summary>
    private void Command(Transform page, string name, string text, Vector2 at, Action apply)
    {
        var button = UiButtons.Text(page, name, text, ButtonStyle.Secondary, AnchorPreset.TopLeft, at, new Vector2(180f, 40f), fontSize: 20f);
        button.GetComponentInChildren<Label>(includeInactive: true)!.BestFit = true;
        button.OnClick.AddListener(() =>
        {
            apply();
            _listener.Cancel();
            _listener.Changed?.Invoke();
        });
    }

    private void Row(Transform page, GameAction action, Vector2 at)
    {
        var name = UiBuild.Text(page, action + "Name", SettingsNames.Of(action), 26f, UiPalette.Ink, AnchorPreset.TopLeft, at, new Vector2(200f, 40f), TextAnchor.MiddleLeft, true);
        var keys = Bind(page, action, false, at + new Vector2(210f, 0f));
        var pad = Bind(page, action, true, at + new Vector2(390f, 0f));
        _rows.Add((action, name, keys, pad));
    }

    private Label Bind(Transform page, GameAction action, bool pad, Vector2 at)
    {
        var button = UiButtons.Text(page, action + (pad ? "Pad" : "Keys"), "-", ButtonStyle.Secondary, AnchorPreset.TopLeft, at, new Vector2(170f, 40f), fontSize: 20f);
        button.OnClick.AddListener(() => _listener.Begin(action, pad));
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        label.BestFit = true;
        label.MinFontSize = 12f;
        return label;
    }

    private static void Header(Transform page, string text, Vector2 at) =>
        UiBuild.Text(page, text + "Header", text, 24f, UiPalette.Orange, AnchorPreset.TopLeft, at, new Vector2(170f, 40f), TextAnchor.MiddleCenter, true);

    private static string Joined(IEnumerable<string> names)
    {
        string text = string.Join(" / ", names);
        return text.Length == 0 ? "-" : text;
    }
}
