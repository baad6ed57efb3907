namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// A subtractive synth voice: one or more detuned oscillators (plus an optional sub-octave and breath noise)
/// through a lowpass whose cutoff opens at the start of each note and settles, shaped by an ADSR. Pads, plucks,
/// basses, brass and flutes are all settings of this one voice.
/// </summary>
public sealed class SynthInstrument : IInstrument
{
    private const int SampleRate = AudioClip.DefaultSampleRate;
    private const float MiddleC = 261.63f;

    public Waveform Wave { get; init; } = Waveform.Saw;

    /// <summary>Oscillators per note, spread across <see cref="DetuneCents"/> for a thicker, chorused sound.</summary>
    public int Voices { get; init; } = 1;

    public float DetuneCents { get; init; }

    /// <summary>Level of a sine one octave down (weight for basses).</summary>
    public float SubLevel { get; init; }

    /// <summary>Level of breath noise mixed in before the filter (flutes, whistles).</summary>
    public float NoiseLevel { get; init; }

    public Adsr Envelope { get; init; } = new(0.01f, 0.2f, 0.7f, 0.2f);

    public float Cutoff { get; init; } = 2000f;

    /// <summary>Extra cutoff at the start of a note, dying away over <see cref="FilterDecay"/> seconds.</summary>
    public float CutoffEnvelope { get; init; }

    public float FilterDecay { get; init; } = 0.2f;

    public float Resonance { get; init; } = 0.8f;

    /// <summary>0: the same cutoff for every note; 1: the cutoff follows the pitch.</summary>
    public float KeyTracking { get; init; } = 0.5f;

    /// <summary>Vibrato, its depth in semitones.</summary>
    public Lfo Vibrato { get; init; }

    /// <summary>Each note scoops up into its pitch from this many semitones below (brass, voices).</summary>
    public float ScoopSemitones { get; init; }

    public float ScoopSeconds { get; init; } = 0.05f;

    /// <summary>Saturation after the filter; 0 for none.</summary>
    public float Drive { get; init; }

    public float Gain { get; init; } = 0.25f;

    public int Transpose { get; init; }

    public void Play(StereoBuffer target, int startFrame, float heldSeconds, int midi, float velocity, float pan)
    {
        float baseHz = Pitch.ToHertz(midi + Transpose);
        int frames = (int)(Envelope.Length(heldSeconds) * SampleRate);
        var noise = new NoiseSource((midi * 7919) + startFrame);
        int voices = Math.Max(1, Voices);
        var oscillators = new Oscillator[voices];
        var ratios = new float[voices];
        for (int v = 0; v < voices; v++)
        {
            float spread = voices == 1 ? 0f : ((2f * v / (voices - 1)) - 1f) * DetuneCents;
            ratios[v] = MathF.Pow(2f, spread / 1200f);
            oscillators[v] = new Oscillator(Wave, voices == 1 ? 0f : noise.Value());
        }

        var sub = new Oscillator(Waveform.Sine);
        float keyFactor = MathF.Pow(baseHz / MiddleC, KeyTracking);
        var filter = new BiquadFilter(FilterKind.Lowpass, (Cutoff + CutoffEnvelope) * keyFactor, Resonance);
        float norm = 1f / MathF.Sqrt(voices);
        var (left, right) = StereoBuffer.PanGains(pan);
        float level = Gain * velocity;
        float hz = baseHz;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SampleRate;
            if ((i & 7) == 0)
            {
                // Pitch moves slowly next to the sample rate: every eighth sample is often enough.
                hz = PitchAt(baseHz, t);
            }

            float s = 0f;
            for (int v = 0; v < voices; v++)
            {
                s += oscillators[v].Next(hz * ratios[v]);
            }

            s *= norm;
            if (SubLevel > 0f)
            {
                s += sub.Next(hz * 0.5f) * SubLevel;
            }

            if (NoiseLevel > 0f)
            {
                s += noise.White() * NoiseLevel;
            }

            if ((i & 15) == 0 && CutoffEnvelope != 0f)
            {
                filter.SetFrequency((Cutoff + (CutoffEnvelope * Shapes.Decay(t, FilterDecay))) * keyFactor);
            }

            s = filter.Process(s);
            if (Drive > 0f)
            {
                s = Shapes.Drive(s, Drive);
            }

            float out1 = s * Envelope.At(t, heldSeconds) * level;
            target.Add(startFrame + i, out1 * left, out1 * right);
        }
    }

    private float PitchAt(float baseHz, float t)
    {
        float hz = Vibrato.Depth != 0f ? baseHz * Vibrato.PitchFactor(t) : baseHz;
        if (ScoopSemitones != 0f)
        {
            hz *= MathF.Pow(2f, -ScoopSemitones * Shapes.Decay(t, ScoopSeconds) / 12f);
        }

        return hz;
    }
}
