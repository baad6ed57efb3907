/*
 * Composes the menu loop from note patterns and renders it to a stereo clip. Make configures the
 * sequencer, then the instruments, then the written tune, and joins them as tracks before
 * RenderLoop turns the whole into samples. Pad, pluck and bass take their notes from the shared
 * chord string, whereas flute and toms have theirs spelled out. The parts stay aligned only while
 * they cover the same eight bars of sixteen steps.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>
/// The main-menu theme: calm and open, in D major at 84 beats a minute. A warm pad, a plucked arpeggio, a round
/// bass, a flute-like tune and a soft shaker; eight bars that loop without a seam.
/// </summary>
internal static class MenuMusic
{
    private const int Bar = 16;
    /// <summary>
    /// Eight chords, one per bar. The closing Asus4 holds a D in place of the C#, which eases the
    /// return to the opening D chord.
    /// </summary>
    private const string Progression = "D Bm G A D F#m G Asus4";

    public static AudioClip Make(string name)
    {
        // A step lasts 60 / 84 / 4 = 0.179 s, so 128 steps run for about 22.9 s. Six delay steps
        // are one and a half beats, roughly 1.07 s.
        var seq = new StepSequencer(bpm: 84f, stepsPerBeat: 4, lengthSteps: 8 * Bar)
        {
            Reverb = new Reverb(size: 0.75f, damping: 0.45f),
            DelaySteps = 6,
            DelayFeedback = 0.3f,
        };

        var pad = new SynthInstrument
        {
            Wave = Waveform.Saw,
            Voices = 3,
            DetuneCents = 12f,
            Envelope = new Adsr(0.9f, 0.6f, 0.8f, 1.4f),
            Cutoff = 850f,
            KeyTracking = 0.3f,
            Gain = 0.1f,
        };
        // With a sustain of zero the note decays like a plucked string instead of holding its
        // level.
        var pluck = new SynthInstrument
        {
            Wave = Waveform.Triangle,
            Envelope = new Adsr(0.003f, 0.3f, 0f, 0.3f),
            Cutoff = 1200f,
            CutoffEnvelope = 3000f,
            FilterDecay = 0.12f,
            Gain = 0.2f,
        };
        // With key tracking at zero, the filter cutoff does not follow the note, so low and high
        // roots pass through the same filter setting.
        var bass = new SynthInstrument
        {
            Wave = Waveform.Triangle,
            SubLevel = 0.6f,
            Envelope = new Adsr(0.015f, 0.4f, 0.6f, 0.25f),
            Cutoff = 600f,
            KeyTracking = 0f,
            Gain = 0.35f,
        };
        var flute = new SynthInstrument
        {
            Wave = Waveform.Sine,
            NoiseLevel = 0.04f,
            Envelope = new Adsr(0.07f, 0.25f, 0.8f, 0.35f),
            Cutoff = 3500f,
            Vibrato = new Lfo(5f, 0.15f, Delay: 0.3f),
            ScoopSemitones = 0.4f,
            Gain = 0.24f,
        };
        var kick = new DrumInstrument(DrumKind.Kick, 3) { Gain = 0.35f, Length = 1.2f };
        var shaker = new DrumInstrument(DrumKind.Shaker, 4) { Gain = 0.12f };
        var toms = new DrumInstrument(DrumKind.Tom, 5) { Gain = 0.3f };

        // Sixteen tokens to a row keep the tune in step with the chords. The single rest, at the
        // very end, parts the final A4 from the A4 that opens the loop again.
        string melody = Pattern.Bars(
            Bar,
            "A4 - - - D5 - - - E5 - F#5 - - - - -",
            "F#5 - E5 - D5 - - - B4 - - - - - - -",
            "D5 - - - B4 - D5 - G5 - - - F#5 - E5 -",
            "E5 - - - - - - - C#5 - - - A4 - - -",
            "A4 - - - D5 - - - E5 - F#5 - A5 - - -",
            "A5 - G5 - F#5 - - - C#5 - - - E5 - - -",
            "D5 - - - B4 - - - D5 - E5 - G5 - - -",
            "E5 - - - - - - - A4 - - - - - - .");

        seq.Add(new Track(pad, Pattern.Chords(Progression, 3, Bar)) { ReverbSend = 0.5f });
        // Eight chord-tone indices of two steps each fill the sixteen steps of a bar, so the
        // figure starts afresh with each chord.
        seq.Add(new Track(pluck, Pattern.Arpeggio(Progression, 4, Bar, [0, 1, 2, 3, 4, 3, 2, 1], noteSteps: 2)) { Pan = -0.35f, ReverbSend = 0.3f, DelaySend = 0.3f });
        seq.Add(new Track(bass, Pattern.Bass(Progression, 2, Bar, "x - - - - - - . 5 - - . x - o .")) { ReverbSend = 0.1f });
        seq.Add(new Track(flute, Pattern.Melody(melody)) { Pan = 0.2f, ReverbSend = 0.45f, DelaySend = 0.2f });
        seq.Add(new Track(kick, Pattern.Repeat(Pattern.Hits("x.......o......."), 8, Bar)));
        seq.Add(new Track(shaker, Pattern.Repeat(Pattern.Hits("o.x.o.x.o.x.o.xo"), 8, Bar)) { Pan = 0.4f, ReverbSend = 0.2f });
        // The shift of 112 steps puts the three toms on steps 124, 126 and 127, a short fill just
        // before the loop restarts.
        seq.Add(new Track(toms, Pattern.Shift(Pattern.Melody(". . . . . . . . . . . . A3 - F#3 D3"), 7 * Bar)) { Pan = -0.2f, ReverbSend = 0.3f });

        return ClipFinish.Loop(name, seq.RenderLoop().Interleave(), 2);
    }
}
