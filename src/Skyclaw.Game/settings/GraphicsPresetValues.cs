namespace Skyclaw.Game.Settings;

/// <summary>What a preset decides: the view distance, the detail level, multisampling and the share of the
/// window's resolution the 3D world is drawn at.</summary>
public readonly record struct GraphicsPresetValues(float ViewDistance, GraphicsDetail Detail, bool Msaa, float RenderScale = 1f)
{
    public static GraphicsPresetValues Of(GraphicsPreset preset) => preset switch
    {
        GraphicsPreset.Low => new(180f, GraphicsDetail.Low, Msaa: false, RenderScale: 0.75f),
        GraphicsPreset.High => new(520f, GraphicsDetail.High, Msaa: true),
        _ => new(320f, GraphicsDetail.Medium, Msaa: false),
    };

    /// <summary>The preset that sets exactly these values, or Custom.</summary>
    public static GraphicsPreset Matching(GraphicsPresetValues values)
    {
        foreach (var preset in (ReadOnlySpan<GraphicsPreset>)[GraphicsPreset.Low, GraphicsPreset.Medium, GraphicsPreset.High])
        {
            if (Of(preset) == values)
            {
                return preset;
            }
        }

        return GraphicsPreset.Custom;
    }
}
