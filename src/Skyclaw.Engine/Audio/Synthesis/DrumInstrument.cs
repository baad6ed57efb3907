/*
 * Adds one synthesised drum hit to the caller's buffer per Play call. Play builds fresh filters
 * and a fresh sine oscillator, has SetFilters tune the filters for the kind, then calls Sample
 * once per frame and scales the result by gain, velocity and pan. The noise source outlives the
 * call, so successive hits draw different noise and the output depends on the order of calls as
 * well as on the seed.
 */
namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Synthesised drums: pitched sine thumps for kick and tom, filtered noise for snare, hats, shaker and clap.</summary>
public sealed class DrumInstrument(DrumKind kind, int seed = 1) : IInstrument
{
    private const int SampleRate = AudioClip.DefaultSampleRate;
    private readonly NoiseSource _noise = new(seed);

    public DrumKind Kind { get; } = kind;

    public float Gain { get; init; } = 0.5f;

    /// <summary>Decay multiplier: above 1 rings longer, below 1 is tighter.</summary>
    public float Length { get; init; } = 1f;

    public void Play(StereoBuffer target, int startFrame, float heldSeconds, int midi, float velocity, float pan)
    {
        var (left, right) = StereoBuffer.PanGains(pan);
        float level = Gain * velocity;
        int frames = (int)(Seconds() * Length * SampleRate);
        // Both hats keep these starting values, because SetFilters has no case for them; kick and
        // tom do not run the filters.
        var body = new BiquadFilter(FilterKind.Highpass, 7000f, 0.7f);
        var colour = new BiquadFilter(FilterKind.Bandpass, 9000f, 1.2f);
        SetFilters(body, colour);
        var thump = new Oscillator(Waveform.Sine);
        float tone = Pitch.ToHertz(midi);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)SampleRate;
            float s = Sample(t, thump, tone, body, colour) * level;
            target.Add(startFrame + i, s * left, s * right);
        }
    }

    private float Seconds() => Kind switch
    {
        DrumKind.Kick => 0.5f,
        DrumKind.Snare => 0.35f,
        DrumKind.ClosedHat => 0.08f,
        DrumKind.OpenHat => 0.45f,
        DrumKind.Shaker => 0.12f,
        DrumKind.Clap => 0.35f,
        _ => 0.6f,
    };

    private void SetFilters(BiquadFilter body, BiquadFilter colour)
    {
        switch (Kind)
        {
            case DrumKind.Snare:
                body.Set(FilterKind.Highpass, 1200f, 0.7f);
                colour.Set(FilterKind.Bandpass, 4000f, 0.6f);
                break;
            case DrumKind.Shaker:
                body.Set(FilterKind.Highpass, 4000f, 0.7f);
                colour.Set(FilterKind.Bandpass, 7000f, 1.5f);
                break;
            case DrumKind.Clap:
                body.Set(FilterKind.Highpass, 700f, 0.7f);
                colour.Set(FilterKind.Bandpass, 1400f, 1.8f);
                break;
        }
    }

    private float Sample(float t, Oscillator thump, float tone, BiquadFilter body, BiquadFilter colour)
    {
        // Play stretches the frame count by the same factor, so a longer decay is not cut off
        // sooner in its fall.
        float decay = Length;
        switch (Kind)
        {
            case DrumKind.Kick:
            {
                // Falls from 155 Hz towards 45 Hz; after 0.035 s it is near 85 Hz.
                float hz = 45f + (110f * Shapes.Decay(t, 0.035f));
                float boom = thump.Next(hz) * Shapes.Strike(t, 0.002f, 0.22f * decay);
                float click = _noise.White() * Shapes.Strike(t, 0.0005f, 0.003f) * 0.3f;
                return Shapes.Drive(boom + click, 1.5f);
            }

            case DrumKind.Snare:
            {
                float ring = thump.Next(190f * (1f + (0.3f * Shapes.Decay(t, 0.01f)))) * Shapes.Strike(t, 0.001f, 0.05f * decay) * 0.6f;
                float rattle = colour.Process(body.Process(_noise.White())) * Shapes.Strike(t, 0.001f, 0.09f * decay) * 2.2f;
                return ring + rattle;
            }

            case DrumKind.Tom:
            {
                // Starts at one and a half times the note and settles on it: for note 69, from 660
                // Hz down to 440 Hz.
                float hz = tone * (1f + (0.5f * Shapes.Decay(t, 0.04f)));
                return thump.Next(hz) * Shapes.Strike(t, 0.002f, 0.18f * decay);
            }

            case DrumKind.Clap:
            {
                // Three quick slaps and a short room tail.
                float bursts = 0f;
                // The slaps start at 0, 11 and 22 ms and the tail at 33 ms; Strike returns 0 for
                // negative time, which keeps each one silent until its turn.
                for (int k = 0; k < 3; k++)
                {
                    bursts += Shapes.Strike(t - (k * 0.011f), 0.0005f, 0.006f);
                }

                float env = bursts + (Shapes.Strike(t - 0.033f, 0.001f, 0.07f * decay) * 0.8f);
                return colour.Process(body.Process(_noise.White())) * env * 1.8f;
            }

            default:
            {
                // Closed hat, open hat and shaker share this branch; the 0.035 fallback is the
                // shaker's decay.
                float hatDecay = Kind switch { DrumKind.ClosedHat => 0.018f, DrumKind.OpenHat => 0.12f, _ => 0.035f } * decay;
                float attack = Kind == DrumKind.Shaker ? 0.012f : 0.0008f;
                return colour.Process(body.Process(_noise.White())) * Shapes.Strike(t, attack, hatDecay) * 1.6f;
            }
        }
    }
}
