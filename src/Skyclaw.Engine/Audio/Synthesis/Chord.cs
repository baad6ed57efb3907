namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>A chord symbol ("Am", "F", "G7", "Csus4", "Dmaj7") as the note numbers it holds.</summary>
public static class Chord
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("add9", [0, 4, 7, 14]),
        ("dim", [0, 3, 6]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        (string.Empty, [0, 4, 7]),
    ];

    /// <summary>The chord's notes, its root in <paramref name="octave"/>, lowest first.</summary>
    /// <exception cref="FormatException">Not a chord symbol this knows.</exception>
    public static int[] Notes(string symbol, int octave)
    {
        if (!Pitch.TryParseClass(symbol, out int semitone, out int used))
        {
            throw new FormatException($"'{symbol}' is not a chord symbol like Am, F, G7 or Csus4");
        }

        string suffix = symbol[used..];
        foreach (var (name, intervals) in Qualities)
        {
            if (suffix == name)
            {
                int root = ((octave + 1) * 12) + semitone;
                return [.. intervals.Select(i => root + i)];
            }
        }

        throw new FormatException($"'{symbol}': unknown chord kind '{suffix}' (known: m, 7, m7, maj7, sus2, sus4, add9, dim)");
    }

    public static int Root(string symbol, int octave) => Notes(symbol, octave)[0];
}
