/*
 * Checks the path from written music to rendered sound. Pattern and Chord turn short text into
 * note events measured in steps; a StepSequencer then plays tracks of such events through
 * instruments into a stereo buffer, either as a seamless loop or once with a tail. Text that
 * cannot be read must fail with a message that names the faulty piece. Contour, a curve through
 * timed points, is tested on its own.
 */
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Engine.Tests.Audio.Synthesis;

public class ArrangementTests
{
    /// <summary>
    /// Each token takes one step and the bar line takes none: A4 with two dashes lasts 3 steps, the
    /// dot rests on step 3, and C5 starts on step 4.
    /// </summary>
    [Fact]
    public void A_melody_line_holds_notes_over_dashes_and_skips_rests()
    {
        var notes = Pattern.Melody("A4 - - . | C5 - E5 .", 0.5f);
        Assert.Equal([new NoteEvent(0, 3, 69, 0.5f), new NoteEvent(4, 2, 72, 0.5f), new NoteEvent(6, 1, 76, 0.5f)], notes);
    }

    [Fact]
    public void Drum_lines_read_accents_hits_and_soft_hits()
    {
        var notes = Pattern.Hits("X.x. o...", 36);
        Assert.Equal([(0, 1f), (2, 0.75f), (4, 0.45f)], notes.Select(n => (n.Step, n.Velocity)));
        Assert.All(notes, n => Assert.Equal(36, n.Midi));
    }

    /// <summary>
    /// The octave places the root, and the other tones stack upward from it even across the next C:
    /// Am in octave 3 is A3 = 57, then 60 and 64.
    /// </summary>
    [Theory]
    [InlineData("C", 4, new[] { 60, 64, 67 })]
    [InlineData("Am", 3, new[] { 57, 60, 64 })]
    [InlineData("F#m7", 3, new[] { 54, 57, 61, 64 })]
    [InlineData("Bb", 2, new[] { 46, 50, 53 })]
    [InlineData("Gsus4", 3, new[] { 55, 60, 62 })]
    [InlineData("Dmaj7", 4, new[] { 62, 66, 69, 73 })]
    public void Chord_symbols_give_their_notes(string symbol, int octave, int[] expected) => Assert.Equal(expected, Chord.Notes(symbol, octave));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C12")]
    [InlineData("x")]
    public void Bad_note_names_are_refused_with_a_clear_message(string name)
    {
        var e = Assert.Throws<FormatException>(() => Pattern.Melody($"C4 {name}"));
        Assert.Contains(name, e.Message);
    }

    [Fact]
    public void An_unknown_chord_kind_is_refused()
    {
        var e = Assert.Throws<FormatException>(() => Chord.Notes("Cblues", 4));
        Assert.Contains("blues", e.Message);
    }

    /// <summary>
    /// Each chord lasts 4 steps. Index 3 lies past the three tones of a triad, so it wraps to the
    /// root 12 semitones up: 60 becomes 72 for C, and 69 becomes 81 for Am.
    /// </summary>
    [Fact]
    public void Arpeggios_walk_the_chord_tones_and_go_up_an_octave_past_the_top()
    {
        var notes = Pattern.Arpeggio("C Am", 4, 4, [0, 1, 2, 3]);
        Assert.Equal([60, 64, 67, 72, 69, 72, 76, 81], notes.Select(n => n.Midi));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], notes.Select(n => n.Step));
    }

    /// <summary>
    /// The rhythm repeats for each chord: x is the root, o the root plus 12, 5 the root plus 7, and
    /// a dash lengthens the note before it. For A that gives 45 held for 2 steps, then 57 and 52.
    /// </summary>
    [Fact]
    public void Bass_lines_follow_the_roots_with_octaves_fifths_and_holds()
    {
        var notes = Pattern.Bass("A F", 2, 4, "x - o 5");
        Assert.Equal([(0, 2, 45), (2, 1, 57), (3, 1, 52), (4, 2, 41), (6, 1, 53), (7, 1, 48)], notes.Select(n => (n.Step, n.Length, n.Midi)));
    }

    [Fact]
    public void A_note_that_runs_past_the_end_of_a_loop_comes_round_to_its_start()
    {
        // A step is 0.125 s or 5512.5 frames, so 16 steps make 88200. The note starts at frame
        // 77175 and is held 4 steps, which brings its release round to about frame 13230, well
        // before the silent stretch checked from 20000 to 60000.
        var seq = new StepSequencer(bpm: 120f, stepsPerBeat: 4, lengthSteps: 16);
        var pad = new SynthInstrument { Wave = Waveform.Sine, Envelope = new Adsr(0.01f, 0f, 1f, 0.05f), Cutoff = 8000f };
        seq.Add(new Track(pad, [new NoteEvent(14, 4, 69, 1f)]));

        var loop = seq.RenderLoop();

        Assert.Equal(88200, loop.Frames);
        Assert.Equal(seq.LoopFrames, loop.Frames);
        // Steps 14–15 sound at the end, steps 16–17 wrap to the start; the middle is silent.
        Assert.True(SampleOps.Peak(loop.Left.AsSpan(0, 5000)) > 0.1f);
        Assert.True(SampleOps.Peak(loop.Left.AsSpan(loop.Frames - 5000)) > 0.1f);
        Assert.Equal(0f, SampleOps.Peak(loop.Left.AsSpan(20000, 40000)));
        // The wrapped note sounds across the seam, so a jump between the last and first sample
        // would be heard as a click on each repeat.
        Assert.True(MathF.Abs(loop.Left[0] - loop.Left[^1]) < 0.05f);
    }

    [Fact]
    public void Played_once_a_tune_keeps_its_tail_and_nothing_wraps()
    {
        var seq = new StepSequencer(120f, 4, 16) { Reverb = new Reverb() };
        var pluck = new SynthInstrument { Envelope = new Adsr(0.005f, 0.1f, 0f, 0.1f) };
        seq.Add(new Track(pluck, [new NoteEvent(15, 1, 60, 1f)]) { ReverbSend = 0.5f });

        var once = seq.RenderOnce(tailSeconds: 1f);

        Assert.Equal(88200 + 44100, once.Frames);
        // The only note starts near frame 82688, so sound in the first 40000 frames would mean
        // that its tail had wrapped.
        Assert.Equal(0f, SampleOps.Peak(once.Left.AsSpan(0, 40000)));
        Assert.True(SampleOps.Peak(once.Left.AsSpan(88200)) > 0.01f);
    }

    [Fact]
    public void Panning_places_a_track_to_one_side()
    {
        var seq = new StepSequencer(120f, 4, 8);
        seq.Add(new Track(new DrumInstrument(DrumKind.Snare), Pattern.Hits("x...x...")) { Pan = 0.8f });

        var loop = seq.RenderLoop();

        Assert.True(SampleOps.Peak(loop.Right) > 3f * SampleOps.Peak(loop.Left));
    }

    /// <summary>
    /// Bars counts the steps of each bar and numbers bars from 1 in its message. A short bar would
    /// otherwise move all later notes one step early.
    /// </summary>
    [Fact]
    public void Bars_of_the_wrong_length_are_caught_before_they_shift_the_tune()
    {
        Assert.Equal("C4 - | D4 .", Pattern.Bars(2, "C4 -", "D4 ."));
        var e = Assert.Throws<FormatException>(() => Pattern.Bars(4, "C4 - - -", "D4 - -"));
        Assert.Contains("bar 2 has 3 steps", e.Message);
    }

    /// <summary>
    /// Values between two points lie on a straight line, so 0.5 gives 150; times before the first
    /// point or after the last take that point's value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 100f)]
    [InlineData(0f, 100f)]
    [InlineData(0.5f, 150f)]
    [InlineData(1f, 200f)]
    [InlineData(1.5f, 150f)]
    [InlineData(9f, 100f)]
    public void A_contour_passes_through_its_points_and_holds_outside_them(float t, float expected)
    {
        var c = new Contour((0f, 100f), (1f, 200f), (2f, 100f));
        Assert.Equal(expected, c.At(t), 3);
    }

    [Fact]
    public void A_contour_whose_times_do_not_rise_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new Contour((0f, 1f), (0f, 2f)));
        Assert.Throws<ArgumentException>(() => new Contour());
    }
}
