/*
 * Plays a short written phrase once and renders it to a stereo one-shot clip. Make gives brass,
 * horns, timpani and cymbal patterns on one grid of 24 steps, so the parts meet on the same chords
 * by position alone. RenderOnce then adds a tail after the last step, since the final chord is
 * held right up to it.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>The level-won fanfare: brass pickups into a held major chord over timpani, with a cymbal swell.</summary>
internal static class WinFanfare
{
    public static AudioClip Make(string name)
    {
        // At 150 beats a minute a step is exactly 0.1 s, so the 24 steps last 2.4 s and the tail
        // brings the total to about 3.3 s.
        var seq = new StepSequencer(bpm: 150f, stepsPerBeat: 4, lengthSteps: 24) { Reverb = new Reverb(size: 0.55f, damping: 0.35f) };
        var brass = new SynthInstrument
        {
            Wave = Waveform.Saw,
            Voices = 3,
            DetuneCents = 9f,
            Envelope = new Adsr(0.025f, 0.25f, 0.75f, 0.35f),
            Cutoff = 900f,
            CutoffEnvelope = 2600f,
            FilterDecay = 0.3f,
            ScoopSemitones = 1.2f,
            ScoopSeconds = 0.035f,
            Vibrato = new Lfo(5.5f, 0.12f, Delay: 0.35f),
            Gain = 0.3f,
        };
        var horns = new SynthInstrument
        {
            Wave = Waveform.Saw,
            Voices = 2,
            DetuneCents = 6f,
            Envelope = new Adsr(0.08f, 0.3f, 0.8f, 0.45f),
            Cutoff = 1400f,
            Gain = 0.16f,
        };
        var timpani = new DrumInstrument(DrumKind.Tom, 5) { Gain = 0.6f, Length = 2f };
        var cymbal = new DrumInstrument(DrumKind.OpenHat, 6) { Gain = 0.18f, Length = 5f };

        seq.Add(new Track(brass, Pattern.Melody("G4 . G4 . G4 . C5 - - - - - G4 - C5 - E5 - - - - - - -")) { ReverbSend = 0.35f, Pan = -0.1f });
        seq.Add(new Track(horns, Pattern.Melody(". . . . . . E4 - - - - - . . . . G4 - - - - - - -")) { ReverbSend = 0.35f, Pan = 0.3f });
        // Uses the horn settings again for a lower line on the other side. At step 6 the parts
        // stack to G3 E4 C5 and at step 16 to C4 G4 E5, both C major.
        seq.Add(new Track(horns, Pattern.Melody(". . . . . . G3 - - - - - . . . . C4 - - - - - - -")) { ReverbSend = 0.35f, Pan = -0.35f });
        seq.Add(new Track(timpani, Pattern.Melody("C3 . . . . . C3 . . . G2 . . . . . C3 . C3 . . . . .")) { ReverbSend = 0.2f });
        // Sixteen dots place the hit on step 16, at 1.6 s, together with the held chord and a
        // timpani stroke.
        seq.Add(new Track(cymbal, Pattern.Hits("................x.......")) { ReverbSend = 0.4f, Pan = 0.2f });

        var once = seq.RenderOnce(tailSeconds: 0.9f);
        return ClipFinish.OneShot(name, once.Interleave(), 0.002f, 0.35f, channels: 2);
    }
}
