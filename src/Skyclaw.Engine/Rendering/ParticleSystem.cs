using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// Emits particles from a cone along its transform's forward and moves them in world space. Particles live in a
/// pool of <see cref="MaxParticles"/> (no allocation per frame); the simulation runs once per frame in game time,
/// so a time scale of 0 freezes it. <see cref="Stop"/> ends emission and lets live particles finish.
/// </summary>
public sealed class ParticleSystem : Behaviour, IRegistered
{
    private static uint _seedCounter;

    private readonly List<ParticleBurst> _bursts = [];
    private Particle[] _pool = [];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private bool _emitting;
    private ParticleRandom _random = new(NextSeed());

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts a new cycle when <see cref="Duration"/> ends; otherwise emission stops there.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public FloatRange Lifetime { get; set; } = new(1f, 1.5f);

    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of life; a lower alpha fades particles out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward acceleration in m/s² (negative rises).</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle of the emission cone in degrees (0 shoots straight along forward).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc particles start from.</summary>
    public float ConeRadius { get; set; }

    /// <summary>The pool size: beyond it no particle is born until one dies.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Adds light instead of covering (fire, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Texture2D? Texture { get; set; }

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, packed; valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>A burst that fires <paramref name="count"/> particles <paramref name="time"/> seconds into every cycle.</summary>
    public void AddBurst(float time, int count)
    {
        _bursts.Add(new ParticleBurst(time, count));
        _bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public void ClearBursts() => _bursts.Clear();

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (_emitting)
        {
            return;
        }

        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        FireBursts(inclusiveEnd: true);
    }

    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count && _count < _pool.Length; i++)
        {
            Spawn();
        }
    }

    public Color ColorAt(float normalizedAge) => Color.Lerp(StartColor, EndColor, normalizedAge);

    public float SizeAt(float normalizedAge) => StartSize + ((EndSize - StartSize) * MathUtil.Clamp01(normalizedAge));

    internal static void ResetSeeds() => _seedCounter = 0;

    /// <summary>Advances by <paramref name="dt"/> seconds of game time: ages and moves particles, then emits.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        Advance(dt);
        if (!_emitting)
        {
            return;
        }

        _cycleTime += dt;
        FireBursts(inclusiveEnd: false);
        // A sliver is added so that whole-number totals are not lost to rounding.
        _emitDebt += EmissionRate * dt;
        int n = (int)(_emitDebt + 1e-4f);
        _emitDebt -= n;
        Emit(n);

        if (_cycleTime >= Duration)
        {
            if (Looping && Duration > 0f)
            {
                _cycleTime -= Duration;
                _nextBurst = 0;
                FireBursts(inclusiveEnd: true);
            }
            else
            {
                _emitting = false;
            }
        }
    }

    protected override void OnEnable()
    {
        RenderScene.Add(this);
        if (PlayOnAwake)
        {
            Clear();
            _emitting = false;
            Play();
        }
    }

    protected override void OnDisable() => RenderScene.Remove(this);

    private static uint NextSeed() => (++_seedCounter * 2654435761u) | 1u;

    private void Advance(float dt)
    {
        float drop = Gravity * dt;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_count];
                continue;
            }

            p.Velocity.Y -= drop;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    /// <summary>Fires the bursts of this cycle that are due by now (at the start of a cycle, those at its first instant too).</summary>
    private void FireBursts(bool inclusiveEnd)
    {
        while (_nextBurst < _bursts.Count)
        {
            var burst = _bursts[_nextBurst];
            if (burst.Time > _cycleTime || (!inclusiveEnd && burst.Time == _cycleTime))
            {
                return;
            }

            _nextBurst++;
            Emit(burst.Count);
        }
    }

    private void EnsurePool()
    {
        int size = Math.Max(0, MaxParticles);
        if (_pool.Length != size)
        {
            var pool = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_pool, pool, _count);
            _pool = pool;
        }
    }

    private void Spawn()
    {
        var shape = new ParticleCone(Transform.Position, Transform.Rotation, ConeAngle, ConeRadius);
        shape.Sample(ref _random, out var position, out var direction);
        _pool[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Lerp(_random.NextFloat()),
            Age = 0f,
            Lifetime = MathF.Max(1e-3f, Lifetime.Lerp(_random.NextFloat())),
        };
    }
}
