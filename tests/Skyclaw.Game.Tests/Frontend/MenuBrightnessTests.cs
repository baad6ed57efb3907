/*
 * Changes the brightness setting while the menu runs and watches the ambient light follow.
 */
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Frontend;

public sealed class MenuBrightnessTests : MenuWorld
{
    [Fact]
    public void The_brightness_setting_lights_the_menus_landscape_at_once()
    {
        LoadMenu();
        Run(0.1f);
        var usual = RenderSettings.AmbientSky;

        GameSettings.Current.Cues.Brightness = 1.5f;
        Run(0.05f);

        Assert.True(RenderSettings.AmbientSky.R > usual.R * 1.3f, $"sky light {RenderSettings.AmbientSky} after {usual}");
        // Returning to 1 must restore the first value, so changes may not build on each other.
        GameSettings.Current.Cues.Brightness = 1f;
        Run(0.05f);
        Assert.Equal(usual.R, RenderSettings.AmbientSky.R, 3);
    }
}
