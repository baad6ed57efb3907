/*
 * Synthesises animal calls by giving CallVoice a pitch curve, formants and a loudness curve, then
 * rendering it. Goat and Deer are one unbroken voice and go straight to ClipFinish. Rabbit,
 * Chicken and Zebra render several short voices and mix them with Samples.Add into a buffer sized
 * to hold them all. Where a call is repeated, the seed changes with the loop index, so that its
 * noise and jitter differ from one repeat to the next.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>Calls of the smaller animals: rabbit squeal, chicken cluck, goat bleat, deer call, zebra bark.</summary>
internal static class PreyCalls
{
    /// <summary>Three thin, shrill squeaks rising and falling.</summary>
    public static AudioClip Rabbit(string name)
    {
        var s = Samples.For(1f);
        // With squeaks 0.24 s long, these starts leave short silences: they end at 0.26, 0.54 and
        // 0.84 s, within the one-second buffer.
        float[] starts = [0.02f, 0.3f, 0.6f];
        for (int k = 0; k < starts.Length; k++)
        {
            // The peak drops with each squeak, 2500, 2350 and then 2200 Hz, so the calls seem to
            // tire.
            float top = 2500f - (k * 150f);
            var pitch = new Contour((0f, 1700f), (0.07f, top), (0.22f, 1800f));
            var voice = new CallVoice
            {
                Pitch = pitch.At,
                Source = Waveform.Triangle,
                Formants = [new(3000f, 1f, 2f), new(5200f, 0.4f, 3f)],
                Loudness = t => Shapes.Swell(t, 0.24f, 0.03f, 0.1f),
                Breath = 0.15f,
                Jitter = 0.02f,
                Direct = 0.6f,
            };
            Samples.Add(s, voice.Render(0.24f, 71 + k), starts[k], k == 1 ? 1f : 0.8f);
        }

        return ClipFinish.OneShot(name, s, 0.003f, 0.08f);
    }

    /// <summary>"Buk, buk, buk, ba-gawk": three clipped clucks and a long squawk that opens up.</summary>
    public static AudioClip Chicken(string name)
    {
        var s = Samples.For(1.05f);
        for (int k = 0; k < 3; k++)
        {
            var cluck = new CallVoice
            {
                Pitch = t => 430f - (500f * t),
                Formants = [new(550f, 1f, 4f), new(1300f, 0.6f, 5f), new(2800f, 0.2f)],
                Loudness = t => Shapes.Swell(t, 0.08f, 0.008f, 0.04f),
                Breath = 0.2f,
                Jitter = 0.04f,
            };
            // Clucks begin at 0.02, 0.16 and 0.30 s, and the last is over by 0.38 s, leaving a
            // pause before the squawk at 0.52 s.
            Samples.Add(s, cluck.Render(0.08f, 73 + k), 0.02f + (k * 0.14f), 0.8f);
        }

        // The level 460 Hz up to 0.07 s is the "ba"; the jump to 720 Hz by 0.12 s starts the
        // "gawk".
        var pitch = new Contour((0f, 460f), (0.07f, 460f), (0.12f, 720f), (0.45f, 560f));
        var mouth = new Contour((0f, 0.8f), (0.1f, 1.15f), (0.45f, 1f));
        var squawk = new CallVoice
        {
            Pitch = pitch.At,
            Formants = [new(800f, 1f, 4f), new(1700f, 0.7f, 5f), new(2900f, 0.3f)],
            FormantShift = mouth.At,
            Loudness = t => Shapes.Swell(t, 0.45f, 0.015f, 0.15f) * (t < 0.075f ? 0.7f : 1f),
            Breath = 0.25f,
            Roughness = 0.2f,
            RoughnessRate = 40f,
            Jitter = 0.03f,
            Drive = 1.2f,
        };
        Samples.Add(s, squawk.Render(0.46f, 76), 0.52f);
        return ClipFinish.OneShot(name, s, 0.003f, 0.08f);
    }

    /// <summary>"Meh-eh-eh": a nasal bleat that shakes in pitch and loudness.</summary>
    public static AudioClip Goat(string name)
    {
        var shake = new Lfo(7.5f, 1.4f);
        var pitch = new Contour((0f, 380f), (0.15f, 430f), (0.85f, 360f));
        // Starting nearly closed at 0.6 and opening by 0.12 s makes the "m" at the front of the
        // bleat.
        var mouth = new Contour((0f, 0.6f), (0.12f, 1f));
        var voice = new CallVoice
        {
            Pitch = t => pitch.At(t) * shake.PitchFactor(t),
            Formants = [new(600f, 1f, 4f), new(1850f, 0.8f, 5f), new(2700f, 0.4f, 5f)],
            FormantShift = mouth.At,
            Loudness = t => Shapes.Swell(t, 0.9f, 0.05f, 0.3f) * (0.75f + (0.25f * MathF.Sin(MathF.Tau * 7.5f * t))),
            Breath = 0.15f,
            Roughness = 0.15f,
            Jitter = 0.02f,
        };
        return ClipFinish.OneShot(name, voice.Render(0.9f, 77), 0.005f, 0.1f);
    }

    /// <summary>A high, nasal bleat that breaks upward then sinks, as fawns and does call.</summary>
    public static AudioClip Deer(string name)
    {
        // The pitch breaks upward in the first 0.1 s and then sinks slowly below where it began.
        var pitch = new Contour((0f, 650f), (0.1f, 920f), (0.55f, 580f));
        var voice = new CallVoice
        {
            Pitch = pitch.At,
            Formants = [new(900f, 1f, 4f), new(2200f, 0.8f, 5f), new(3300f, 0.3f)],
            Loudness = t => Shapes.Swell(t, 0.6f, 0.03f, 0.25f),
            Breath = 0.2f,
            Jitter = 0.015f,
            Direct = 0.1f,
        };
        return ClipFinish.OneShot(name, voice.Render(0.6f, 79), 0.004f, 0.1f);
    }

    /// <summary>A barking bray, "kwa-ha, kwa-ha": breathy high in-breaths and voiced low out-breaths.</summary>
    public static AudioClip Zebra(string name)
    {
        var s = Samples.For(1.35f);
        for (int k = 0; k < 4; k++)
        {
            // Even passes are in-breaths, odd ones out-breaths, which gives in, out, in, out for
            // the two brays.
            bool inhale = k % 2 == 0;
            float length = inhale ? 0.2f : 0.26f;
            var pitch = inhale ? new Contour((0f, 620f), (length, 700f)) : new Contour((0f, 460f), (length, 330f));
            var voice = new CallVoice
            {
                Pitch = pitch.At,
                Formants = [new(750f, 1f, 3.5f), new(1350f, 0.7f, 4f), new(2600f, 0.3f)],
                Loudness = t => Shapes.Swell(t, length, 0.02f, 0.08f),
                Breath = inhale ? 0.9f : 0.3f,
                Roughness = inhale ? 0f : 0.35f,
                RoughnessRate = 32f,
                Jitter = 0.03f,
                Drive = 1.5f,
            };
            // Breaths start 0.31 s apart, longer than either length, so they never overlap. The
            // fourth starts at 0.95 s and ends at 1.21 s, inside the 1.35 s buffer.
            Samples.Add(s, voice.Render(length, 81 + k), 0.02f + (k * 0.31f), inhale ? 0.7f : 1f);
        }

        return ClipFinish.OneShot(name, s, 0.003f, 0.08f);
    }
}
