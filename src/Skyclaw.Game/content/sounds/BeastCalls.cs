/*
 * Synthesizes five animal calls as one-shot clips. Each method describes a voice with CallVoice,
 * renders it with a fixed seed and hands the samples to ClipFinish.OneShot, which removes the
 * offset, fades the edges and scales the peak. Boar and Hyena mix several short renders into a
 * longer buffer, Wolf adds a reverb tail, and Bear and Death finish a single render directly.
 * Since the peak is scaled last, levels here only balance the parts of one clip against each
 * other.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>Calls of the bigger animals: boar grunts, wolf howl, hyena laugh, bear growl, and any animal's last cry.</summary>
internal static class BeastCalls
{
    /// <summary>Three short, snorting grunts.</summary>
    public static AudioClip Boar(string name)
    {
        // The last grunt starts at 0.5 s and lasts 0.26 s, so it ends at 0.76 s, inside the 0.8 s
        // buffer; later starts or longer grunts need a longer buffer.
        var s = Samples.For(0.8f);
        float[] starts = [0.01f, 0.27f, 0.5f];
        for (int k = 0; k < starts.Length; k++)
        {
            // Declared inside the loop so that each grunt's Loudness closure keeps its own length.
            // Pitch falls 60 Hz per second, so the long third grunt sinks to about 84 Hz and the
            // others to about 90 Hz.
            float length = k == 2 ? 0.26f : 0.17f;
            var voice = new CallVoice
            {
                Pitch = t => 100f - (60f * t),
                Formants = [new(420f, 1f, 3f), new(950f, 0.6f, 4f), new(2300f, 0.15f)],
                Loudness = t => Shapes.Swell(t, length, 0.015f, 0.08f),
                Breath = 0.5f,
                Roughness = 0.7f,
                RoughnessRate = 35f,
                Jitter = 0.05f,
                Direct = 0.4f,
                Drive = 2f,
                Darken = 3000f,
            };
            // A different seed per grunt varies breath and jitter, so the three don't sound like
            // copies.
            Samples.Add(s, voice.Render(length, 91 + k), starts[k], k == 1 ? 0.8f : 1f);
        }

        return ClipFinish.OneShot(name, s, 0.003f, 0.06f);
    }

    /// <summary>"Aa-ooooo": a long, pure howl that climbs, hangs, and sinks, echoing across the valley.</summary>
    public static AudioClip Wolf(string name)
    {
        var pitch = new Contour((0f, 320f), (0.5f, 520f), (1.5f, 565f), (2.4f, 430f));
        var vibrato = new Lfo(5f, 0.25f, Delay: 0.6f);
        var mouth = new Contour((0f, 1.2f), (0.5f, 0.8f), (2.4f, 0.7f));
        var voice = new CallVoice
        {
            Pitch = t => pitch.At(t) * vibrato.PitchFactor(t),
            Source = Waveform.Triangle,
            Formants = [new(450f, 1f, 3f), new(850f, 0.5f, 4f), new(2600f, 0.08f)],
            FormantShift = mouth.At,
            Loudness = t => Shapes.Swell(t, 2.45f, 0.3f, 0.8f),
            Breath = 0.06f,
            Jitter = 0.008f,
            Direct = 0.6f,
        };
        // The voice lasts 2.45 s; the remaining 0.75 s is silence for the reverb to ring into, and
        // the 0.4 s fade-out falls within it.
        var s = Samples.For(3.2f);
        Samples.Add(s, voice.Render(2.45f, 93), 0f);
        AddValleyReverb(s, 0.35f);
        return ClipFinish.OneShot(name, s, 0.01f, 0.4f);
    }

    /// <summary>A run of quick, high "hee" yelps that climb as the laugh goes on.</summary>
    public static AudioClip Hyena(string name)
    {
        var s = Samples.For(1.55f);
        for (int k = 0; k < 9; k++)
        {
            // Each yelp is 3.5% of the base pitch higher than the one before: the middle peak goes
            // from 1080 Hz at k = 0 to about 1382 Hz at k = 8.
            float lift = 1f + (k * 0.035f);
            var pitch = new Contour((0f, 760f * lift), (0.035f, 1080f * lift), (0.09f, 880f * lift));
            var voice = new CallVoice
            {
                Pitch = pitch.At,
                Formants = [new(500f, 0.8f, 4f), new(2100f, 1f, 5f), new(3100f, 0.4f)],
                Loudness = t => Shapes.Swell(t, 0.1f, 0.012f, 0.05f),
                Breath = 0.2f,
                Roughness = 0.15f,
                RoughnessRate = 45f,
                Jitter = 0.03f,
            };
            // Yelps start 0.155 s apart and last 0.1 s, leaving short gaps; the ninth ends at 1.36
            // s. The squared sine keeps the level between 0.7 and 1, for example 0.7 at k = 0 and
            // about 0.98 at k = 1.
            Samples.Add(s, voice.Render(0.1f, 95 + k), 0.02f + (k * 0.155f), 0.7f + (0.3f * MathF.Sin(k * 1.3f) * MathF.Sin(k * 1.3f)));
        }

        return ClipFinish.OneShot(name, s, 0.003f, 0.08f);
    }

    /// <summary>A deep, slow, rattling growl from the chest.</summary>
    public static AudioClip Bear(string name)
    {
        var pitch = new Contour((0f, 58f), (0.5f, 76f), (1.8f, 52f));
        // Roughness 0.75 makes CallVoice swing the gain between 1 and 0.25 about 21 times a
        // second, slow enough to hear as a rattle.
        var voice = new CallVoice
        {
            Pitch = pitch.At,
            Formants = [new(360f, 1f, 3f), new(780f, 0.7f, 4f), new(2300f, 0.15f)],
            FormantShift = t => 0.9f + (0.15f * Shapes.Swell(t, 1.8f, 0.5f, 0.8f)),
            Loudness = t => Shapes.Swell(t, 1.85f, 0.25f, 0.6f),
            Breath = 0.45f,
            Roughness = 0.75f,
            RoughnessRate = 21f,
            Jitter = 0.05f,
            Direct = 0.5f,
            Drive = 3f,
            Darken = 2500f,
        };
        return ClipFinish.OneShot(name, voice.Render(1.85f, 99), 0.01f, 0.25f);
    }

    /// <summary>A last cry: a squeal that falls away and wavers out.</summary>
    public static AudioClip Death(string name)
    {
        var sweep = new PitchSweep(720f, 170f, 0.9f);
        // The waver multiplies the falling sweep and is delayed by 0.3 s, so the cry begins as a
        // steady squeal.
        var waver = new Lfo(7f, 0.8f, Delay: 0.3f);
        var mouth = new Contour((0f, 1f), (0.9f, 0.6f));
        var voice = new CallVoice
        {
            Pitch = t => sweep.At(t) * waver.PitchFactor(t),
            Formants = [new(700f, 1f), new(1500f, 0.7f), new(2700f, 0.25f)],
            FormantShift = mouth.At,
            Loudness = t => Shapes.Swell(t, 1f, 0.03f, 0.45f),
            Breath = 0.3f,
            Roughness = 0.25f,
            Jitter = 0.03f,
            Drive = 1.3f,
        };
        return ClipFinish.OneShot(name, voice.Render(1f, 101), 0.004f, 0.15f);
    }

    /// <summary>
    /// Adds the reverb in place, feeding it each dry sample before that sample is overwritten. The
    /// buffer doesn't grow, so the caller must leave silence at the end for the tail. Only the left
    /// output is used because the clip has one channel.
    /// </summary>
    private static void AddValleyReverb(float[] s, float wet)
    {
        var reverb = new Reverb(size: 0.85f, damping: 0.5f);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] += reverb.Process(s[i]).Left * wet;
        }
    }
}
