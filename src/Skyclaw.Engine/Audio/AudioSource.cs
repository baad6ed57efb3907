using Skyclaw.Engine.Core;
using EngineTime = Skyclaw.Engine.Core.Time;

namespace Skyclaw.Engine.Audio;

/// <summary>
/// Plays one clip at a time through a mixer group (SFX unless told otherwise). Hiding, disabling or destroying
/// the source stops it. With <see cref="SpatialBlend"/> above 0 the sound is placed at the object and heard
/// relative to the <see cref="AudioListener"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private AudioMixerGroup? _output;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private AudioSystem? _system;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip != value)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>The group the sound goes through; setting null routes it to SFX.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => _output ?? AudioSystem.Current.Mixer.SFX;
        set => _output = value;
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Starts playing whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time. 0 to 8.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
    }

    /// <summary>0 is heard the same everywhere; 1 is fully placed in the world.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, _maxDistance);
    }

    /// <summary>At and beyond this distance the sound is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsNaN(value) ? 500f : Math.Max(value, _minDistance + 0.01f);
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(Position / _clip.SampleRate);
        set
        {
            if (_clip is not null && float.IsFinite(value))
            {
                Position = Math.Clamp(value * (double)_clip.SampleRate, 0d, _clip.FrameCount);
            }
        }
    }

    internal AudioMixerGroup? ExplicitOutputGroup => _output;

    /// <summary>Frames into the clip.</summary>
    internal double Position { get; set; }

    /// <summary>Index in the system's list of playing sources (for constant-time removal).</summary>
    internal int MixIndex { get; set; } = -1;

    /// <summary>The frame in which playing started; that frame's time is not counted against it.</summary>
    internal long StartFrame { get; private set; }

    internal float LastLeftGain { get; set; }

    internal float LastRightGain { get; set; }

    /// <summary>True once the mixer has rendered the source since it started, so its gains can ramp.</summary>
    internal bool HasSounded { get; set; }

    internal bool CanSound => _clip is not null && !IsDestroyed && IsActiveAndEnabled;

    /// <summary>Clip frames per output frame.</summary>
    internal double Step => _pitch * (double)(_clip?.SampleRate ?? AudioSystem.SampleRate) / AudioSystem.SampleRate;

    /// <summary>Plays the clip from the beginning; a source that is playing starts again.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warn($"{Name}: the sound player has no clip to play");
            return;
        }

        if (IsDestroyed || !IsActiveAndEnabled)
        {
            Log.Warn($"{Name}: cannot play '{_clip.Name}' while the sound player is disabled or hidden");
            return;
        }

        CutOff();
        Position = 0d;
        IsPaused = false;
        Begin();
    }

    /// <summary>Stops and rewinds to the beginning.</summary>
    public void Stop()
    {
        CutOff();
        IsPlaying = false;
        IsPaused = false;
        Position = 0d;
        Leave();
    }

    /// <summary>Holds the sound where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        CutOff();
        IsPlaying = false;
        IsPaused = true;
        Leave();
    }

    public void UnPause()
    {
        if (!IsPaused || !CanSound)
        {
            return;
        }

        IsPaused = false;
        Begin();
        // Resume from silence, ramping up over the first block, so picking up mid-sound does not click.
        HasSounded = true;
        LastLeftGain = LastRightGain = 0f;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves on by <paramref name="seconds"/> without rendering; false once a clip that does not loop has ended.</summary>
    internal bool Advance(double seconds)
    {
        if (_clip is null || _clip.FrameCount == 0)
        {
            return false;
        }

        double pos = Position + (seconds * _clip.SampleRate * _pitch);
        if (pos >= _clip.FrameCount)
        {
            if (!Loop)
            {
                return false;
            }

            pos %= _clip.FrameCount;
        }

        Position = pos;
        return true;
    }

    /// <summary>The clip ran out (or can no longer sound): the source stops and rewinds.</summary>
    internal void Finish()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0d;
        Leave();
    }

    private void Begin()
    {
        IsPlaying = true;
        HasSounded = false;
        StartFrame = EngineTime.FrameCount;
        _system = AudioSystem.Current;
        _system.Register(this);
    }

    private void Leave()
    {
        _system?.Unregister(this);
        _system = null;
    }

    /// <summary>A sound cut off while it was being heard fades out quickly instead of clicking.</summary>
    private void CutOff()
    {
        if (IsPlaying && HasSounded && _clip is not null)
        {
            _system?.FadeOut(_clip, Position, Step, Loop, LastLeftGain, LastRightGain);
        }
    }
}
