namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Note names and numbers (MIDI numbering: middle C, "C4", is 60; "A4" is 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float ToHertz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>"C4", "F#3", "Bb5" → note number.</summary>
    /// <exception cref="FormatException">Not a note name.</exception>
    public static int Parse(string name)
    {
        if (!TryParse(name, out int midi))
        {
            throw new FormatException($"'{name}' is not a note name like C4, F#3 or Bb5");
        }

        return midi;
    }

    public static bool TryParse(string name, out int midi)
    {
        midi = 0;
        if (!TryParseClass(name, out int semitone, out int used) || used >= name.Length || !int.TryParse(name.AsSpan(used), out int octave) || octave is < -1 or > 9)
        {
            return false;
        }

        midi = ((octave + 1) * 12) + semitone;
        return true;
    }

    /// <summary>The note letter and accidental at the start of <paramref name="text"/>: semitone above C (may be −1 or 12) and characters read.</summary>
    internal static bool TryParseClass(string text, out int semitone, out int used)
    {
        semitone = 0;
        used = 0;
        if (string.IsNullOrEmpty(text) || text[0] is < 'A' or > 'G')
        {
            return false;
        }

        semitone = Letters[text[0] - 'A'];
        used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            semitone += text[1] == '#' ? 1 : -1;
            used = 2;
        }

        return true;
    }
}
