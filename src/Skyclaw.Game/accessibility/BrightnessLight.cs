using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// Brightens or darkens the world by scaling its sky and ground light. It remembers the scene's own light, and
/// takes a new one as the base whenever the scene sets the light itself.
/// </summary>
public sealed class BrightnessLight : Behaviour
{
    private Color _baseSky;
    private Color _baseGround;
    private Color _setSky;
    private Color _setGround;
    private float _applied = float.NaN;
    private bool _hasBase;

    protected override void LateUpdate()
    {
        float brightness = Math.Clamp(GameSettings.Current.Cues.Brightness, CuesSettings.MinBrightness, CuesSettings.MaxBrightness);
        bool sceneChanged = !_hasBase || RenderSettings.AmbientSky != _setSky || RenderSettings.AmbientGround != _setGround;
        if (sceneChanged)
        {
            _baseSky = RenderSettings.AmbientSky;
            _baseGround = RenderSettings.AmbientGround;
            _hasBase = true;
        }
        else if (brightness == _applied)
        {
            return;
        }

        _applied = brightness;
        _setSky = Scale(_baseSky, brightness);
        _setGround = Scale(_baseGround, brightness);
        RenderSettings.AmbientSky = _setSky;
        RenderSettings.AmbientGround = _setGround;
    }

    protected override void OnDestroy()
    {
        if (_hasBase && RenderSettings.AmbientSky == _setSky)
        {
            RenderSettings.AmbientSky = _baseSky;
            RenderSettings.AmbientGround = _baseGround;
        }
    }

    public static Color Scale(Color c, float by) =>
        new(Math.Clamp(c.R * by, 0f, 1f), Math.Clamp(c.G * by, 0f, 1f), Math.Clamp(c.B * by, 0f, 1f), c.A);
}
