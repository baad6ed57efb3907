namespace Skyclaw.Game.Settings;

/// <summary>The preset a quick check of the machine suggests, from the median time it took to draw a frame of the
/// menu's landscape at the medium preset.</summary>
public static class GraphicsCheck
{
    /// <summary>At most this many milliseconds a frame (about 80 frames a second) suggests the high preset.</summary>
    public const float HighAtMost = 12f;

    /// <summary>At most this many (about 35 frames a second) suggests medium; slower machines get low.</summary>
    public const float MediumAtMost = 28f;

    public static GraphicsPreset PresetFor(float medianFrameMilliseconds)
    {
        // A check that timed nothing tells nothing: stay with the usual preset.
        if (!float.IsFinite(medianFrameMilliseconds) || medianFrameMilliseconds <= 0f)
        {
            return GraphicsPreset.Medium;
        }

        return medianFrameMilliseconds <= HighAtMost ? GraphicsPreset.High
            : medianFrameMilliseconds <= MediumAtMost ? GraphicsPreset.Medium
            : GraphicsPreset.Low;
    }
}
