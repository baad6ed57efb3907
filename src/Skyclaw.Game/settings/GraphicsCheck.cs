namespace Skyclaw.Game.Settings;

/// <summary>The preset a quick check of the machine suggests, from the median time it took to draw a frame of the
/// menu's landscape at the medium preset, and from the GL renderer: a software rasteriser draws every pixel on the
/// processor, so a fast check there says little about a busy level and never earns the high preset.</summary>
public static class GraphicsCheck
{
    /// <summary>At most this many milliseconds a frame (about 80 frames a second) suggests the high preset.</summary>
    public const float HighAtMost = 12f;

    /// <summary>At most this many (about 35 frames a second) suggests medium; slower machines get low.</summary>
    public const float MediumAtMost = 28f;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    public static GraphicsPreset PresetFor(float medianFrameMilliseconds, string? renderer = null)
    {
        // A check that timed nothing tells nothing: stay with the usual preset.
        if (!float.IsFinite(medianFrameMilliseconds) || medianFrameMilliseconds <= 0f)
        {
            return GraphicsPreset.Medium;
        }

        var preset = medianFrameMilliseconds <= HighAtMost ? GraphicsPreset.High
            : medianFrameMilliseconds <= MediumAtMost ? GraphicsPreset.Medium
            : GraphicsPreset.Low;
        return preset == GraphicsPreset.High && IsSoftware(renderer) ? GraphicsPreset.Medium : preset;
    }

    /// <summary>True for the GL renderers that rasterise on the processor (Mesa's llvmpipe, softpipe, swrast).</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer))
        {
            return false;
        }

        foreach (string name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
