using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>The settings screen's rows: a caption with a slider, or with a button that steps through choices.</summary>
internal static class SettingsRows
{
    public const float FontSize = 30f;

    public static Label Caption(Transform page, string text, Vector2 at, float width = 360f) =>
        UiBuild.Text(page, text + "Caption", text, FontSize, UiPalette.Ink, AnchorPreset.TopLeft, at, new Vector2(width, 56f), TextAnchor.MiddleLeft, true);

    /// <summary>A slider row; <paramref name="show"/> writes the value beside it.</summary>
    public static Slider Slider(Transform page, string caption, Vector2 at, float min, float max, float value, Action<float> set, Func<float, string> show)
    {
        Caption(page, caption, at);
        var slider = UiInputs.Slider(page, caption + "Slider", min, max, UiPalette.Amber, AnchorPreset.TopLeft, at + new Vector2(370f, -6f), new Vector2(380f, 56f));
        var shown = UiBuild.Text(page, caption + "Value", show(value), FontSize, UiPalette.Ink, AnchorPreset.TopLeft, at + new Vector2(770f, 0f), new Vector2(160f, 56f), TextAnchor.MiddleLeft, true);
        slider.KeyStep = (max - min) / 20f;
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(v =>
        {
            set(v);
            shown.Text = show(v);
        });
        return slider;
    }

    /// <summary>A button showing the current choice; each press takes the next one.</summary>
    public static Button Choice(Transform page, string caption, Vector2 at, string[] options, Func<int> current, Action<int> choose)
    {
        Caption(page, caption, at);
        var button = UiButtons.Text(page, caption + "Choice", options[current()], ButtonStyle.Secondary, AnchorPreset.TopLeft, at + new Vector2(370f, -4f), new Vector2(260f, 60f), fontSize: 26f);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        button.OnClick.AddListener(() =>
        {
            choose((current() + 1) % options.Length);
            // The chooser may settle on another option than the next (a preset skips "custom").
            label.Text = options[current()];
        });
        return button;
    }

    public static Button Toggle(Transform page, string caption, Vector2 at, Func<bool> get, Action<bool> set) =>
        Choice(page, caption, at, ["OFF", "ON"], () => get() ? 1 : 0, i => set(i == 1));
}
