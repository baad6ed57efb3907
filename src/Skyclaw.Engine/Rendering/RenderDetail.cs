namespace Skyclaw.Engine.Rendering;

/// <summary>
/// How much small scenery the renderer draws: renderers marked <see cref="MeshRenderer.Detail"/> are drawn out to
/// their <see cref="MeshRenderer.MaxDrawDistance"/> times <see cref="DetailDistanceScale"/>, and level-of-detail
/// switches keep the full mesh out to their distance times <see cref="LodDistanceScale"/>. Reset with every new loop.
/// </summary>
public static class RenderDetail
{
    public const float MinScale = 0.25f;
    public const float MaxScale = 3f;
    public const float MinResolutionScale = 0.5f;
    public const float MaxResolutionScale = 1f;

    private static float _detailScale = 1f;
    private static float _lodScale = 1f;
    private static float _resolutionScale = 1f;

    public static float DetailDistanceScale
    {
        get => _detailScale;
        set => _detailScale = Checked(value);
    }

    public static float LodDistanceScale
    {
        get => _lodScale;
        set => _lodScale = Checked(value);
    }

    /// <summary>The share of the window's width and height the 3D world is drawn at (0.5 … 1); the backend
    /// stretches the picture to the window and draws the UI over it at full resolution.</summary>
    public static float ResolutionScale
    {
        get => _resolutionScale;
        set => _resolutionScale = float.IsFinite(value) ? Math.Clamp(value, MinResolutionScale, MaxResolutionScale) : 1f;
    }

    /// <summary>How far away <paramref name="renderer"/> is still drawn; 0 when only the far plane limits it.</summary>
    public static float DrawDistance(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        float reach = renderer.MaxDrawDistance;
        return renderer.Detail && reach > 0f ? reach * _detailScale : reach;
    }

    /// <summary>The distance where a level-of-detail switch of <paramref name="distance"/> changes to the far mesh.</summary>
    public static float LodDistance(float distance) => distance * _lodScale;

    internal static void Reset()
    {
        _detailScale = 1f;
        _lodScale = 1f;
        _resolutionScale = 1f;
    }

    // A bad value (NaN from a broken setting) must not hide the world or draw it to infinity.
    private static float Checked(float value) => float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : 1f;
}
