using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// A red glow round the screen's edges each time the player animal loses hit points, fading over
/// <see cref="FadeSeconds"/>: a bite from behind is felt even while the eyes are on the joystick. It watches the
/// animal in play, so any source of damage shows; healing never does.
/// </summary>
public sealed class HurtFlash : Behaviour
{
    public const float FadeSeconds = 0.6f;
    public const float Strength = 0.5f;

    private static readonly Color Red = Color.FromHex("#d0201a");

    private BlendTreeController? _cat;
    private Kavo_Health? _watched;
    private float _last;
    private float _left;

    public Image? Glow { get; set; }

    /// <summary>The flash's opacity now, 0 when idle.</summary>
    public float Opacity => Glow is { Enabled: true } g ? g.Color.A : 0f;

    /// <summary>Adds the flash under everything else on the HUD's canvas.</summary>
    public static HurtFlash Build(Transform hud)
    {
        var node = UiBuild.Fill(hud, "HurtFlash");
        var glow = UiBuild.Image(node, SpriteFactory.EdgeGlow(), Red.WithAlpha(0f));
        glow.Enabled = false;
        var flash = node.GameObject.AddComponent<HurtFlash>();
        flash.Glow = glow;
        return flash;
    }

    protected override void Update()
    {
        var cat = BlendTreeController.Instance is { IsDestroyed: false } c ? c : null;
        if (!ReferenceEquals(cat, _cat))
        {
            // A new animal in play (a restart, another level) starts with no flash.
            _cat = cat;
            _watched = cat?.GetComponent<Kavo_Health>();
            _last = _watched?.HitPoints ?? 0f;
            _left = 0f;
        }

        var health = _watched;
        if (health is not null)
        {
            if (health.HitPoints < _last)
            {
                _left = FadeSeconds;
            }

            _last = health.HitPoints;
        }

        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        if (Glow is null)
        {
            return;
        }

        bool shown = _left > 0f;
        if (Glow.Enabled != shown)
        {
            Glow.Enabled = shown;
        }

        if (shown)
        {
            Glow.Color = Red.WithAlpha(Strength * (_left / FadeSeconds));
        }
    }
}
