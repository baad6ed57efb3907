using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>A body's health bar: hidden until the first update, then its fill follows the hit points. Its own
/// transform (the anchor over the body) keeps facing the main camera.</summary>
public sealed class Kavo_HealthBar : Behaviour
{
    public GameObject? panel;

    public Image? healthBar;

    protected override void FixedUpdate()
    {
        var cam = Camera.Main;
        if (cam is not null && !cam.IsDestroyed)
        {
            Transform.LookAt(cam.Transform);
        }
    }

    public void UpdateHealthBar(Kavo_Health _mhealth)
    {
        ArgumentNullException.ThrowIfNull(_mhealth);
        panel?.SetActive(true);
        if (healthBar is not null)
        {
            // Above full after eating: the image shows it full.
            healthBar.FillAmount = _mhealth.HitPoints / _mhealth.MaxHitPoints;
        }
    }
}
