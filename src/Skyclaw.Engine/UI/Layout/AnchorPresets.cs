/*
 * Supplies the anchors and pivot that RectTransform.SetAnchor copies into its fields, with the
 * pivot derived from the anchors so one table drives both.
 */
namespace Skyclaw.Engine.UI;

/// <summary>The anchor and pivot values of each <see cref="AnchorPreset"/> (top-left origin).</summary>
internal static class AnchorPresets
{
    /// <summary>
    /// Where min equals max on an axis, SizeDelta is the whole size there; where they run 0 to 1,
    /// it is added to the parent's size. A value without its own arm fills the parent.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Anchors(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => (new(0f, 0f), new(0f, 0f)),
        AnchorPreset.TopCenter => (new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPreset.TopRight => (new(1f, 0f), new(1f, 0f)),
        AnchorPreset.MiddleLeft => (new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPreset.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        AnchorPreset.MiddleRight => (new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.BottomLeft => (new(0f, 1f), new(0f, 1f)),
        AnchorPreset.BottomCenter => (new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPreset.BottomRight => (new(1f, 1f), new(1f, 1f)),
        AnchorPreset.StretchTop => (new(0f, 0f), new(1f, 0f)),
        AnchorPreset.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.StretchBottom => (new(0f, 1f), new(1f, 1f)),
        AnchorPreset.StretchLeft => (new(0f, 0f), new(0f, 1f)),
        AnchorPreset.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f)),
        AnchorPreset.StretchRight => (new(1f, 0f), new(1f, 1f)),
        _ => (Vector2.Zero, Vector2.One),
    };

    public static Vector2 Pivot(AnchorPreset preset)
    {
        var (min, max) = Anchors(preset);
        // The midpoint sits on the anchored edge and centres a stretched axis: StretchRight gives
        // ((1, 0) + (1, 1)) * 0.5 = (1, 0.5).
        return (min + max) * 0.5f;
    }
}
