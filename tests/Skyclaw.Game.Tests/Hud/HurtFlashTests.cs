/*
 * Hurts and heals the animal in a running level and reads the opacity of the glow as it fades. The
 * last test needs no scene and looks at the pixels of the generated texture.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

/// <summary>The red edge glow at each hurt: on at the bite, gone after its fade, never for healing.</summary>
public class HurtFlashTests : GameplayRun
{
    /// <summary>
    /// Searches the live objects at each use and throws unless exactly one flash exists.
    /// </summary>
    private HurtFlash Flash => EngineLoop.Objects.Select(o => o.GetComponent<HurtFlash>()).OfType<HurtFlash>().Single();

    private Kavo_Health Health => BlendTreeController.Instance!.GetComponent<Kavo_Health>()!;

    [Fact]
    public void A_bite_lights_the_edges_and_the_glow_fades_out_and_switches_off()
    {
        StartLevel(3);
        ConfirmObjective();
        Run(0.5f);
        Assert.Equal(0f, Flash.Opacity);

        Health.ApplyDamage(10f);
        Step();
        // One frame of fading has already passed, so slightly less than full strength is accepted.
        Assert.True(Flash.Opacity > HurtFlash.Strength * 0.8f, $"the flash shows {Flash.Opacity}");

        Run(HurtFlash.FadeSeconds * 0.5f);
        Assert.InRange(Flash.Opacity, 0.05f, HurtFlash.Strength * 0.7f);

        Run(HurtFlash.FadeSeconds);
        Assert.Equal(0f, Flash.Opacity);
        Assert.False(Flash.Glow!.Enabled, "an idle flash still draws");
    }

    [Fact]
    public void Healing_shows_no_flash_and_the_glow_is_not_a_click_target()
    {
        StartLevel(3);
        ConfirmObjective();
        Health.ApplyDamage(30f);
        // Lets the glow of the damage fade out first, or it would be mistaken for one caused by
        // healing.
        Run(HurtFlash.FadeSeconds + 0.2f);

        Health.HitPoints += 20f;
        Step();

        Assert.Equal(0f, Flash.Opacity);
        Assert.False(Flash.Glow!.RaycastTarget);
    }

    [Fact]
    public void The_edge_glow_is_clear_in_the_middle_and_opaque_at_the_edges()
    {
        var texture = SpriteFactory.EdgeGlow().Texture;
        // Four bytes per pixel with alpha last: at width 4, pixel (1, 2) gives (2 * 4 + 1) * 4 + 3
        // = 39.
        byte Alpha(int x, int y) => texture.Pixels[(((y * texture.Width) + x) * 4) + 3];

        Assert.Equal(0, Alpha(texture.Width / 2, texture.Height / 2));
        Assert.True(Alpha(0, texture.Height / 2) > 200 && Alpha(texture.Width / 2, 0) > 200 && Alpha(texture.Width - 1, texture.Height - 1) > 200);
    }
}
