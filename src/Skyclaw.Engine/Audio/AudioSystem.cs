using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Audio;

/// <summary>
/// The software mixer of one world. The desktop app pulls sound with <see cref="Mix"/> from the main thread;
/// that advances every playing source. When nobody pulls (headless runs, no sound card) a pass at the end of
/// each frame advances the sources by real (unscaled) frame time instead, so a sound that does not loop still
/// ends after its length. The frame in which a source starts is not counted against it.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 44100;

    /// <summary>After this much real time without a pull, the frame pass takes over advancing the sources.</summary>
    public const float PullTimeout = 0.25f;

    private readonly List<AudioSource> _playing = new(64);
    private readonly List<AudioListener> _listeners = new(2);
    private readonly FadeTails _tails = new();
    private bool _everPulled;
    private float _lastPullTime;

    /// <summary>A mixer on its own, advanced only by <see cref="Mix"/>.</summary>
    public AudioSystem()
    {
    }

    /// <summary>A mixer for the world of <paramref name="loop"/>, with its frame pass.</summary>
    public AudioSystem(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.AddSystem(FramePhase.Draw, AdvanceUnpulled);
    }

    /// <summary>The mixer of the running world.</summary>
    public static AudioSystem Current { get; set; } = new();

    public AudioMixer Mixer { get; } = new();

    /// <summary>The most recently enabled listener, or null (placed sounds are then heard as if beside it).</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    public int PlayingCount => _playing.Count;

    /// <summary>While set, the mix is silence and no source moves on: every sound goes on where it was when it is
    /// cleared (the game holds its sound while the player is away from the window).</summary>
    public bool Held { get; set; }

    /// <summary>True while a puller is calling <see cref="Mix"/> often enough to drive playback.</summary>
    public bool IsPulled => _everPulled && Time.UnscaledTime - _lastPullTime <= PullTimeout;

    /// <summary>
    /// Renders <c>interleavedStereo.Length / 2</c> frames at 44 100 Hz from every playing source through its group
    /// and the master, soft-clipped, advancing the sources. Returns the number of frames written.
    /// </summary>
    public int Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        var output = interleavedStereo[..(2 * frames)];
        _everPulled = true;
        _lastPullTime = Time.UnscaledTime;
        if (frames == 0 || Held)
        {
            return frames;
        }

        var listener = Listener;
        // Backwards: a finished source is swapped out with the last one, which has been mixed already.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (i >= _playing.Count)
            {
                continue;
            }

            var source = _playing[i];
            bool more;
            try
            {
                more = source.CanSound && MixSource(source, output, listener);
            }
            catch (Exception e)
            {
                Log.Error($"{source.Name}: the sound could not be mixed and was stopped: {e.Message}");
                more = false;
            }

            if (!more)
            {
                source.Finish();
            }
        }

        _tails.Mix(output);
        SoftClip(output);
        return frames;
    }

    /// <summary>Below half scale the sound passes unchanged; above, it bends smoothly towards ±1 and never goes past it.</summary>
    public static float SoftClip(float x)
    {
        const float Knee = 0.5f;
        float a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }

        float bent = Knee + ((1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee)));
        return x < 0f ? -bent : bent;
    }

    internal void Register(AudioSource source)
    {
        if (source.MixIndex >= 0 && source.MixIndex < _playing.Count && _playing[source.MixIndex] == source)
        {
            return;
        }

        source.MixIndex = _playing.Count;
        _playing.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        int i = source.MixIndex;
        if (i < 0 || i >= _playing.Count || _playing[i] != source)
        {
            return;
        }

        int last = _playing.Count - 1;
        var moved = _playing[last];
        _playing[i] = moved;
        moved.MixIndex = i;
        _playing.RemoveAt(last);
        source.MixIndex = -1;
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal void FadeOut(AudioClip clip, double position, double step, bool loop, float left, float right)
    {
        if (IsPulled)
        {
            _tails.Add(clip, position, step, loop, left, right);
        }
    }

    private bool MixSource(AudioSource source, Span<float> output, AudioListener? listener)
    {
        var group = source.ExplicitOutputGroup ?? Mixer.SFX;
        float gain = source.Mute ? 0f : source.Volume * group.EffectiveGain;
        SpatialPanner.Gains(source, listener, out float left, out float right);
        left *= gain;
        right *= gain;
        float leftFrom = source.HasSounded ? source.LastLeftGain : left;
        float rightFrom = source.HasSounded ? source.LastRightGain : right;
        source.HasSounded = true;
        source.LastLeftGain = left;
        source.LastRightGain = right;
        double position = source.Position;
        bool more = ClipReader.Add(source.Clip!, ref position, source.Step, source.Loop, output, leftFrom, rightFrom, left, right);
        source.Position = position;
        return more;
    }

    private static void SoftClip(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = SoftClip(samples[i]);
        }
    }

    private void AdvanceUnpulled()
    {
        if (IsPulled || Held)
        {
            return;
        }

        _tails.Clear();
        double seconds = Time.UnscaledDeltaTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (i >= _playing.Count)
            {
                continue;
            }

            var source = _playing[i];
            if (source.StartFrame == Time.FrameCount)
            {
                continue;
            }

            if (!source.CanSound || !source.Advance(seconds))
            {
                source.Finish();
            }
        }
    }
}
