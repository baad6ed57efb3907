/*
 * Builds the in-game music loop as note data and renders it to a stereo clip. Make sets up the
 * sequencer and four synth voices, writes the tune as rows of step tokens, and adds tracks that
 * pair an instrument with a list of notes. AddDrums puts the percussion into that same sequencer,
 * so it has to run before RenderLoop. Both methods place their sections by multiples of Bar, and
 * these must agree: the hook enters at bar 4, the lift at bar 8 along with the snare, the open hat
 * and a crash.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>
/// The gameplay theme: driving, in A minor at 128 beats a minute. Four bars of groove (bass, drums, arpeggio,
/// pad), four with the hook, then a lifted second half that turns on E major and falls back into the start.
/// Sixteen bars, thirty seconds, looping without a seam.
/// </summary>
internal static class GameplayMusic
{
    /// <summary>
    /// Steps in a bar: four beats of four steps. Bars are counted from zero here, so 8 * Bar is
    /// step 128, the start of the ninth bar.
    /// </summary>
    private const int Bar = 16;
    /// <summary>
    /// Sixteen chords, one per bar, to fill the sequencer's length. Bass, arpeggio and pad read
    /// this string, while the tune is written out by hand and must be adapted separately if a chord
    /// changes.
    /// </summary>
    private const string Progression = "Am F C G Am F C G F G Am Am F G E E";

    public static AudioClip Make(string name)
    {
        // A step lasts 60 / 128 / 4 = 0.117 s, so 256 steps give 30 s. The three-step delay is
        // about 0.35 s, three quarters of a beat, so its echoes fall between the beats.
        var seq = new StepSequencer(bpm: 128f, stepsPerBeat: 4, lengthSteps: 16 * Bar)
        {
            Reverb = new Reverb(size: 0.6f, damping: 0.45f),
            DelaySteps = 3,
            DelayFeedback = 0.35f,
        };

        var bass = new SynthInstrument
        {
            Wave = Waveform.Saw,
            SubLevel = 0.5f,
            Envelope = new Adsr(0.003f, 0.15f, 0.5f, 0.06f),
            Cutoff = 380f,
            CutoffEnvelope = 1300f,
            FilterDecay = 0.07f,
            KeyTracking = 0f,
            Drive = 1.5f,
            Gain = 0.3f,
        };
        // The envelope's third value, the sustain, is zero: a note fades out within its decay
        // however long it is held.
        var arp = new SynthInstrument
        {
            Wave = Waveform.Square,
            Envelope = new Adsr(0.002f, 0.12f, 0f, 0.1f),
            Cutoff = 900f,
            CutoffEnvelope = 2500f,
            FilterDecay = 0.08f,
            Gain = 0.11f,
        };
        var pad = new SynthInstrument
        {
            Wave = Waveform.Saw,
            Voices = 4,
            DetuneCents = 15f,
            Envelope = new Adsr(0.3f, 0.4f, 0.8f, 0.6f),
            Cutoff = 1100f,
            Gain = 0.07f,
        };
        var lead = new SynthInstrument
        {
            Wave = Waveform.Saw,
            Voices = 2,
            DetuneCents = 8f,
            Envelope = new Adsr(0.02f, 0.3f, 0.7f, 0.15f),
            Cutoff = 2000f,
            CutoffEnvelope = 1500f,
            FilterDecay = 0.2f,
            Vibrato = new Lfo(5.5f, 0.2f, Delay: 0.25f),
            ScoopSemitones = 1f,
            ScoopSeconds = 0.04f,
            Gain = 0.17f,
        };

        // A row needs sixteen tokens, one per step, or the notes after it slip against the chords.
        // These four rows sound over Am F C G.
        string hook = Pattern.Bars(
            Bar,
            "A4 . C5 . E5 - D5 . C5 . D5 - E5 - - .",
            "F5 - E5 . D5 - C5 . A4 - - - - - . .",
            "G4 . C5 . E5 - G5 . E5 . D5 - C5 - - .",
            "D5 - - - B4 - - - G4 - - - . . . .");
        // Eight rows over F G Am Am F G E E. The G# in the last two is the third of E major, which
        // pulls back to the A minor of the first bar.
        string lift = Pattern.Bars(
            Bar,
            "A5 - - - G5 - F5 - E5 - - - C5 - - .",
            "D5 - - - E5 - F5 - G5 - - - - - . .",
            "E5 - - - A5 - - - G5 - E5 - C5 - - .",
            "D5 - E5 - C5 - A4 - - - - - . . . .",
            "A5 - - - G5 - F5 - E5 - - - C5 - - .",
            "D5 - - - E5 - F5 - G5 - - - B5 - - .",
            "G#5 - - - - - E5 - B4 - - - E5 - - .",
            "G#5 - - - B5 - - - G#5 - E5 - D5 - B4 -");

        seq.Add(new Track(bass, Pattern.Bass(Progression, 2, Bar, "x . x x o . x . x . x x o . 5 .")) { ReverbSend = 0.05f });
        seq.Add(new Track(arp, Pattern.Arpeggio(Progression, 4, Bar, [0, 1, 2, 1, 3, 2, 1, 2])) { Pan = 0.35f, DelaySend = 0.25f, ReverbSend = 0.2f });
        seq.Add(new Track(pad, Pattern.Chords(Progression, 3, Bar)) { ReverbSend = 0.5f, Pan = -0.15f });
        // Four rows of hook and eight of lift make twelve bars; moved on by 64 steps, they end
        // exactly with the loop at step 256.
        seq.Add(new Track(lead, Pattern.Shift(Pattern.Melody(hook + " | " + lift), 4 * Bar)) { Pan = -0.1f, ReverbSend = 0.3f, DelaySend = 0.25f });
        AddDrums(seq);

        return ClipFinish.Loop(name, seq.RenderLoop().Interleave(), 2);
    }

    private static void AddDrums(StepSequencer seq)
    {
        var kick = new DrumInstrument(DrumKind.Kick, 7) { Gain = 0.55f };
        var clap = new DrumInstrument(DrumKind.Clap, 8) { Gain = 0.3f };
        var snare = new DrumInstrument(DrumKind.Snare, 9) { Gain = 0.3f };
        var hat = new DrumInstrument(DrumKind.ClosedHat, 10) { Gain = 0.16f };
        var openHat = new DrumInstrument(DrumKind.OpenHat, 11) { Gain = 0.1f };
        var crash = new DrumInstrument(DrumKind.OpenHat, 12) { Gain = 0.14f, Length = 5f };
        var toms = new DrumInstrument(DrumKind.Tom, 13) { Gain = 0.35f };

        seq.Add(new Track(kick, Pattern.Repeat(Pattern.Hits("x...x...x...x..."), 16, Bar)));
        seq.Add(new Track(clap, Pattern.Repeat(Pattern.Hits("....x.......x..."), 16, Bar)) { ReverbSend = 0.25f });
        // Adds 128 to the step of copied notes, so the first backbeat lands on step 132, on top of
        // the clap.
        seq.Add(new Track(snare, Pattern.Repeat(Pattern.Hits("....X.......X..o"), 8, Bar).Select(n => n with { Step = n.Step + (8 * Bar) }).ToList()) { ReverbSend = 0.2f });
        seq.Add(new Track(hat, Pattern.Repeat(Pattern.Hits("o.x.o.x.o.x.o.xo"), 16, Bar)) { Pan = 0.3f });
        seq.Add(new Track(openHat, Pattern.Shift(Pattern.Repeat(Pattern.Hits("..x...x...x...x."), 8, Bar), 8 * Bar)) { Pan = -0.3f });
        seq.Add(new Track(crash, Pattern.Hits("X").Concat(Pattern.Shift(Pattern.Hits("X"), 8 * Bar)).ToList()) { ReverbSend = 0.3f, Pan = 0.2f });
        // Twelve rests put the four toms on the last steps of a bar. Shifted by 112 and by 240
        // they hit steps 124 to 127 and 252 to 255, leading into the second half and into the
        // restart.
        var fill = Pattern.Melody(". . . . . . . . . . . . E3 C3 A2 F2");
        seq.Add(new Track(toms, Pattern.Shift(fill, 7 * Bar).Concat(Pattern.Shift(fill, 15 * Bar)).ToList()) { ReverbSend = 0.2f });
    }
}
