using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>The graphics page's rows, narrower than the other pages' so two columns fit the card: a caption with a
/// slider and its value, or with a button that steps through choices. Names follow the other rows (caption +
/// "Slider", "Value", "Choice").</summary>
internal static class GraphicsRows
{
    public const float CaptionWidth = 230f;
    public const float ControlAt = 240f;
    public const float SliderWidth = 200f;
    public const float ValueWidth = 120f;
    public const float ChoiceWidth = 290f;

    /// <summary>A slider row; <paramref name="show"/> writes the value beside it. The returned action moves the slider and
    /// its value to a setting changed elsewhere (a preset), without calling <paramref name="set"/>.</summary>
    /// <param name="setOnRelease">A setting that re-lays the screen out (the UI scale) is set when the pointer lets
    /// go, so the slider does not move away under a drag; while dragging, only the value shown follows.</param>
    public static Action<float> Slider(Transform page, string caption, Vector2 at, float min, float max, float value, Action<float> set, Func<float, string> show, bool setOnRelease = false)
    {
        SettingsRows.Caption(page, caption, at, CaptionWidth);
        var slider = UiInputs.Slider(page, caption + "Slider", min, max, UiPalette.Amber, AnchorPreset.TopLeft, at + new Vector2(ControlAt, -6f), new Vector2(SliderWidth, 56f));
        var shown = UiBuild.Text(page, caption + "Value", show(value), SettingsRows.FontSize, UiPalette.Ink, AnchorPreset.TopLeft,
            at + new Vector2(ControlAt + SliderWidth + 14f, 0f), new Vector2(ValueWidth, 56f), TextAnchor.MiddleLeft, true);
        slider.KeyStep = (max - min) / 20f;
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(v =>
        {
            if (!setOnRelease || !slider.IsPressed)
            {
                set(v);
            }

            shown.Text = show(v);
        });
        if (setOnRelease)
        {
            slider.OnDragEnd.AddListener(set);
        }

        return v =>
        {
            // Checked first: the page calls this every frame, and writing the text would make a string each time.
            // A drag waiting to be set keeps what the pointer chose.
            if (slider.Value != v && !(setOnRelease && slider.IsPressed))
            {
                slider.SetValueWithoutNotify(v);
                shown.Text = show(slider.Value);
            }
        };
    }

    /// <summary>A choice button; returns its label, which the page keeps showing the current choice.</summary>
    public static Label Choice(Transform page, string caption, Vector2 at, IReadOnlyList<string> options, Func<int> current, Action<int> choose)
    {
        SettingsRows.Caption(page, caption, at, CaptionWidth);
        var button = UiButtons.Text(page, caption + "Choice", options[Math.Clamp(current(), 0, options.Count - 1)], ButtonStyle.Secondary, AnchorPreset.TopLeft,
            at + new Vector2(ControlAt, -4f), new Vector2(ChoiceWidth, 60f), fontSize: 26f);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        button.OnClick.AddListener(() =>
        {
            choose((Math.Clamp(current(), 0, options.Count - 1) + 1) % options.Count);
            label.Text = options[Math.Clamp(current(), 0, options.Count - 1)];
        });
        return label;
    }
}
