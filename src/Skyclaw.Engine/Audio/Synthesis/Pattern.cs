namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// Notes written as text, one token per step (bar lines "|" are ignored): a note name starts a note, "-" holds
/// the note before it one more step, "." is a rest. Drum lines use "x" (hit), "X" (accent) and "o" (soft).
/// </summary>
public static class Pattern
{
    /// <summary>"A4 - - . C5 - E5 -": A4 for three steps, a rest, C5 for two, E5 for two.</summary>
    public static List<NoteEvent> Melody(string steps, float velocity = 0.8f)
    {
        var notes = new List<NoteEvent>();
        int step = 0;
        foreach (string token in Tokens(steps))
        {
            if (token == "-")
            {
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                {
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                }
            }
            else if (token != ".")
            {
                notes.Add(new NoteEvent(step, 1, Pitch.Parse(token), velocity));
            }

            step++;
        }

        return notes;
    }

    /// <summary>"x..o X..." on one note.</summary>
    public static List<NoteEvent> Hits(string steps, int midi = 60)
    {
        var notes = new List<NoteEvent>();
        int step = 0;
        foreach (char c in steps)
        {
            if (char.IsWhiteSpace(c) || c == '|')
            {
                continue;
            }

            float velocity = c switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, _ => 0f };
            if (velocity > 0f)
            {
                notes.Add(new NoteEvent(step, 1, midi, velocity));
            }

            step++;
        }

        return notes;
    }

    /// <summary>Each chord of <paramref name="progression"/> ("Am F C G") held for <paramref name="stepsEach"/> steps, root in <paramref name="octave"/>.</summary>
    public static List<NoteEvent> Chords(string progression, int octave, int stepsEach, float velocity = 0.7f)
    {
        var notes = new List<NoteEvent>();
        int step = 0;
        foreach (string symbol in Tokens(progression))
        {
            foreach (int midi in Chord.Notes(symbol, octave))
            {
                notes.Add(new NoteEvent(step, stepsEach, midi, velocity));
            }

            step += stepsEach;
        }

        return notes;
    }

    /// <summary>
    /// Broken chords: through each chord's span, one note every <paramref name="noteSteps"/> steps, taking chord
    /// tones in <paramref name="order"/> (indexes past the last tone go up an octave).
    /// </summary>
    public static List<NoteEvent> Arpeggio(string progression, int octave, int stepsEach, int[] order, int noteSteps = 1, float velocity = 0.6f)
    {
        var notes = new List<NoteEvent>();
        int step = 0;
        foreach (string symbol in Tokens(progression))
        {
            int[] tones = Chord.Notes(symbol, octave);
            for (int s = 0, k = 0; s < stepsEach; s += noteSteps, k++)
            {
                int index = order[k % order.Length];
                int midi = tones[index % tones.Length] + (12 * (index / tones.Length));
                notes.Add(new NoteEvent(step + s, noteSteps, midi, velocity));
            }

            step += stepsEach;
        }

        return notes;
    }

    /// <summary>
    /// A bass line: <paramref name="rhythm"/> repeated through each chord's span, "x" the root, "o" the root an
    /// octave up, "5" the fifth, "-" holds, "." rests.
    /// </summary>
    public static List<NoteEvent> Bass(string progression, int octave, int stepsEach, string rhythm, float velocity = 0.8f)
    {
        var cells = Tokens(rhythm).ToArray();
        var notes = new List<NoteEvent>();
        int step = 0;
        foreach (string symbol in Tokens(progression))
        {
            int root = Chord.Root(symbol, octave);
            for (int s = 0; s < stepsEach; s++)
            {
                string cell = cells[s % cells.Length];
                int? midi = cell switch { "x" => root, "o" => root + 12, "5" => root + 7, _ => null };
                if (midi is int m)
                {
                    notes.Add(new NoteEvent(step + s, 1, m, velocity));
                }
                else if (cell == "-" && notes.Count > 0 && notes[^1].Step + notes[^1].Length == step + s)
                {
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                }
            }

            step += stepsEach;
        }

        return notes;
    }

    /// <summary>Joins bars into one line, checking that each holds exactly <paramref name="stepsPerBar"/> steps.</summary>
    /// <exception cref="FormatException">A bar is too long or too short.</exception>
    public static string Bars(int stepsPerBar, params string[] bars)
    {
        for (int i = 0; i < bars.Length; i++)
        {
            int steps = Tokens(bars[i]).Count();
            if (steps != stepsPerBar)
            {
                throw new FormatException($"bar {i + 1} has {steps} steps, not {stepsPerBar}: '{bars[i]}'");
            }
        }

        return string.Join(" | ", bars);
    }

    /// <summary>The notes played <paramref name="times"/> times, each time <paramref name="periodSteps"/> later.</summary>
    public static List<NoteEvent> Repeat(IEnumerable<NoteEvent> notes, int times, int periodSteps)
    {
        var source = notes.ToList();
        var result = new List<NoteEvent>(source.Count * times);
        for (int t = 0; t < times; t++)
        {
            result.AddRange(source.Select(n => n with { Step = n.Step + (t * periodSteps) }));
        }

        return result;
    }

    public static List<NoteEvent> Shift(IEnumerable<NoteEvent> notes, int steps) => [.. notes.Select(n => n with { Step = n.Step + steps })];

    private static IEnumerable<string> Tokens(string text) =>
        text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|");
}
