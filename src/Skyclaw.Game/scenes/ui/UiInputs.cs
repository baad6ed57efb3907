/*
 * Assembles input controls from UiBuild nodes and sprites, then adds the engine component that
 * drives them and connects it to the parts. The draggable slider and the read-only bar share Track
 * for their dark groove and coloured fill, and differ in the handle and in whether they take
 * input. Sizes derive mostly from the control's height, so one method serves small and large rows.
 * No state is kept here; callers own the returned component and add their own listeners.
 */
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Sliders, read-only bars and text boxes.</summary>
public static class UiInputs
{
    /// <summary>A slider the player drags (or moves with the arrow keys): a dark track, a coloured fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, Color fill, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var root = UiBuild.Node(parent, name, preset, position, size);
        // The groove is thinner than the row: a 56-unit row gets a track of about 23.5, while the
        // handle keeps the full 56.
        var (fillRect, _) = Track(root, fill, size.Y * 0.42f);
        var area = UiBuild.Fill(root.Transform, "HandleArea");
        // Half a handle is cut from each end so the knob stays inside the row at both limits. In a
        // row 380 wide and 56 high, its centre travels from 28 to 352.
        area.SetInsets(size.Y * 0.5f, 0f, size.Y * 0.5f, 0f);
        var handle = UiBuild.Node(area.Transform, "Handle", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(size.Y));
        // The centre pivot puts the middle of the knob, not its left edge, on the value's
        // position.
        handle.Pivot = new Vector2(0.5f);
        var knob = UiBuild.Image(handle, SpriteFactory.Circle(128), UiPalette.Cream, raycastTarget: true);
        // The whole row takes the pointer, not just the thin track.
        UiBuild.Image(UiBuild.Fill(root.Transform, "HitArea"), SpriteFactory.White(), Color.Clear, raycastTarget: true);

        var slider = root.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        slider.HandleRect = handle;
        // State tints go to the knob alone, and the two scales of 1 below keep the control from
        // growing under the pointer.
        slider.TargetGraphic = knob;
        slider.HighlightedScale = 1f;
        slider.PressedScale = 1f;
        // Starts at the minimum without an event. A caller with a stored value sets it afterwards,
        // as SettingsRows.Slider does before it adds its listener.
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>A bar that shows a value and cannot be moved (stats).</summary>
    public static Slider Bar(Transform parent, string name, float max, Color fill, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var root = UiBuild.Node(parent, name, preset, position, size);
        // With no handle to leave room for, the track takes the full height.
        var (fillRect, _) = Track(root, fill, size.Y);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        slider.Interactable = false;
        // Keeps keyboard navigation from stopping on a bar that cannot be changed.
        slider.Navigable = false;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A one-line text box with a placeholder shown while it is empty.</summary>
    public static InputField TextBox(Transform parent, string name, string placeholder, int limit, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var root = UiBuild.Node(parent, name, preset, position, size);
        UiBuild.Image(root, SpriteFactory.RoundedRect(24), UiPalette.Paper, raycastTarget: true);
        // The outline leaves raycasts off, so the paper face on the root is what takes the click.
        UiBuild.Image(UiBuild.Fill(root.Transform, "Edge"), SpriteFactory.RoundedOutline(24, 4), UiPalette.InkSoft.WithAlpha(0.6f));
        float font = size.Y * 0.48f;
        var hint = UiBuild.Text(root.Transform, "Placeholder", placeholder, font, UiPalette.InkSoft.WithAlpha(0.7f), AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft);
        hint.RectTransform.SetInsets(28f, 0f, 28f, 0f);
        // UiBuild.Text turns BestFit on, which would let the font shrink as text gets longer. Both
        // labels turn it off and share the same insets, so typed text keeps its size and starts
        // where the hint did.
        hint.BestFit = false;
        var text = UiBuild.Text(root.Transform, "Text", string.Empty, font, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft, true);
        text.RectTransform.SetInsets(28f, 0f, 28f, 0f);
        text.BestFit = false;
        var field = root.GameObject.AddComponent<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>A rounded dark track across the middle of <paramref name="root"/> with a fill inside it.</summary>
    private static (RectTransform Fill, RectTransform Track) Track(RectTransform root, Color fill, float height)
    {
        // The width of 0 adds nothing to the stretched width, so the track spans the root and only
        // its height is fixed.
        var track = UiBuild.Node(root.Transform, "Track", AnchorPreset.StretchMiddle, Vector2.Zero, new Vector2(0f, height));
        int radius = 24;
        UiBuild.Image(track, SpriteFactory.RoundedRect(radius), UiPalette.Night.WithAlpha(0.55f)).BorderScale = Math.Clamp(height / 60f, 0.2f, 1f);
        var area = UiBuild.Fill(track.Transform, "FillArea", 4f);
        var fillRect = UiBuild.Fill(area.Transform, "Fill");
        // The 8 is the 4-unit inset taken from top and bottom. For a track of 23.5 the corner
        // scales are about 0.39 outside and 0.26 here; the lower limit keeps the scale positive on
        // tracks thinner than 8.
        UiBuild.Image(fillRect, SpriteFactory.RoundedRect(radius), fill).BorderScale = Math.Clamp((height - 8f) / 60f, 0.15f, 1f);
        return (fillRect, track);
    }
}
