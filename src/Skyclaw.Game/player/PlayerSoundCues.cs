using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game;

/// <summary>
/// The player animal's own sounds beside the claw swipe: a cry at each hurt (at most one every
/// <see cref="HurtGap"/> seconds, so a flurry of bites is not a stutter), the last cry at death, the roar of the
/// flames while they pour, and the wing beats while it flies.
/// </summary>
public sealed class PlayerSoundCues : Behaviour
{
    /// <summary>The shortest time between two hurt cries.</summary>
    public const float HurtGap = 0.35f;

    /// <summary>The time between two wing beats in flight.</summary>
    public const float WingBeat = 1.2f;

    private BlendTreeController? _controller;
    private Kavo_Health? _health;
    private ParticleSystem? _fire;
    private float _sinceHurt = HurtGap;
    private float _sinceBeat;
    private bool _wasFlying;

    public AudioSource? Hurt { get; private set; }

    public AudioSource? Death { get; private set; }

    public AudioSource? Flames { get; private set; }

    public AudioSource? Wings { get; private set; }

    /// <summary>Adds the cues to a player body with the sources they play on.</summary>
    public static PlayerSoundCues Attach(GameObject body, Kavo_Health health)
    {
        var cues = body.AddComponent<PlayerSoundCues>();
        cues.Hurt = Source(body.Transform, "Hurt");
        cues.Death = Source(body.Transform, "PlayerDeath");
        cues.Flames = Source(body.Transform, "FireBreath");
        cues.Wings = Source(body.Transform, "WingFlap");
        health.OnDamageTaken.AddListener(_ => cues.OnHurt());
        health.OnDeath.AddListener(_ => cues.Death?.Play());
        return cues;
    }

    protected override void Start()
    {
        _controller = GetComponent<BlendTreeController>();
        _health = GetComponent<Kavo_Health>();
        _fire = _controller?.FireParticle?.GetComponent<ParticleSystem>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _sinceHurt += dt;
        if (_controller is null)
        {
            return;
        }

        FollowFlames(_fire);
        BeatWings(_controller.IsFlying, dt);
    }

    private void OnHurt()
    {
        // The fatal bite gives the death cry alone.
        if (_sinceHurt < HurtGap || _health is { isdead: true } or { HitPoints: <= 0f })
        {
            return;
        }

        _sinceHurt = 0f;
        Hurt?.Play();
    }

    private void FollowFlames(ParticleSystem? fire)
    {
        bool pouring = fire is { IsEmitting: true, GameObject.ActiveInHierarchy: true };
        if (Flames is null || pouring == Flames.IsPlaying)
        {
            return;
        }

        if (pouring)
        {
            Flames.Play();
        }
        else
        {
            Flames.Stop();
        }
    }

    private void BeatWings(bool flying, float dt)
    {
        // The first beat comes with the take-off, then one every so often while aloft.
        _sinceBeat = flying && !_wasFlying ? WingBeat : _sinceBeat + dt;
        _wasFlying = flying;
        if (flying && _sinceBeat >= WingBeat)
        {
            _sinceBeat = 0f;
            Wings?.Play();
        }
    }

    private static AudioSource Source(Transform body, string name)
    {
        var source = new GameObject(name + "Sound", body).AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(name);
        var info = GameSounds.Info(name);
        source.Volume = info?.Volume ?? 0.8f;
        source.Loop = info?.Loop ?? false;
        source.SpatialBlend = 0.5f;
        return source;
    }
}
