/*
 * Renders a flame jet from filtered noise and joins its ends into a loop. Make renders longer than
 * the loop, blends the surplus through SampleOps.Loop, then uses ClipFinish.Loop, since the edge
 * fades of OneShot would leave a dip at each repeat.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>A roaring jet of flame, loopable: rushing low noise that surges, licks of hiss, and popping embers.</summary>
internal static class FireBreathSound
{
    private const float LoopSeconds = 2f;
    /// <summary>
    /// Extra sound rendered past the loop's length, 2.5 s in all, as material for the blend.
    /// </summary>
    private const float CrossfadeSeconds = 0.5f;

    public static AudioClip Make(string name)
    {
        var s = Samples.For(LoopSeconds + CrossfadeSeconds);
        var noise = new NoiseSource(61);
        var roar = new BiquadFilter(FilterKind.Lowpass, 700f, 0.9f);
        var lick = new BiquadFilter(FilterKind.Bandpass, 1800f, 0.8f);
        var pop = new BiquadFilter(FilterKind.Bandpass, 2600f, 4f);
        var rumble = new BiquadFilter(FilterKind.Lowpass, 90f, 1.1f);
        var surge = new OnePoleFilter(3f);
        var flicker = new OnePoleFilter(14f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            // A 3 Hz lowpass leaves very little of white noise, so it is multiplied up before it
            // can move the level around 0.75.
            float swell = 0.75f + (surge.Lowpass(noise.White()) * 6f);
            float flame = 0.6f + (flicker.Lowpass(noise.White()) * 4f);
            if ((i & 31) == 0)
            {
                // Retuned every 32 samples to save work. At a swell of 0.75 the cutoff moves
                // between 350 and 1050 Hz.
                roar.SetFrequency(550f + (350f * MathF.Sin(MathF.Tau * 0.9f * t)) + (200f * swell));
            }

            float body = roar.Process(noise.White()) * swell * 1.4f;
            float hiss = lick.Process(noise.White()) * flame * 0.35f;
            float embers = pop.Process(noise.Crackle(35f)) * 5f;
            float low = rumble.Process(noise.White()) * 3f;
            s[i] = Shapes.Drive(body + hiss + embers + low, 1.3f);
        }

        var loop = SampleOps.Loop(s, 1, Samples.Index(LoopSeconds), Samples.Index(CrossfadeSeconds));
        return ClipFinish.Loop(name, loop, 1);
    }
}
