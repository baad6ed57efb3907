/*
 * Turns the command line of the game-frames benchmark into an immutable set of options. Parse
 * starts from Default and replaces one property at a time with copies, so Default itself stays
 * unchanged and a repeated option keeps its last value. Bad input throws an ArgumentException
 * whose message shows what is accepted.
 */
using System.Globalization;

namespace Skyclaw.Bench.Game;

/// <summary>The game frames' options: <c>--parts menu,level,free</c>, <c>--size WxH</c>, <c>--frames N</c>, <c>--probe</c>.</summary>
internal sealed record FramesOptions(IReadOnlySet<string> Parts, int Width, int Height, int Frames, bool Probe)
{
    /// <summary>
    /// Serves as both the default selection and the list --parts is checked against. It must stay
    /// above Default, because static initializers run in textual order and Default reads it.
    /// </summary>
    public static readonly string[] AllParts = ["menu", "level", "free"];

    public static FramesOptions Default { get; } = new(new HashSet<string>(AllParts), 1280, 720, 1200, false);

    public bool Has(string part) => Parts.Contains(part);

    public static FramesOptions Parse(IReadOnlyList<string> args)
    {
        var o = Default;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Handled before the check for a missing value, since this flag takes none and may
            // come last.
            if (arg == "--probe")
            {
                o = o with { Probe = true };
                continue;
            }

            if (i + 1 >= args.Count)
            {
                throw new ArgumentException($"unknown option '{arg}' or missing value (options: --parts menu,level,free  --size WxH  --frames N  --probe).");
            }

            string value = args[++i];
            switch (arg)
            {
                case "--parts":
                    // Empty entries vanish and duplicates merge, so "menu, free,,menu" gives menu
                    // and free. Matching is case-sensitive.
                    var parts = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet();
                    if (parts.Count == 0 || !parts.All(p => AllParts.Contains(p)))
                    {
                        throw new ArgumentException($"--parts takes some of {string.Join(",", AllParts)}, not '{value}'.");
                    }

                    o = o with { Parts = parts };
                    break;
                case "--size":
                    var wh = value.Split('x');
                    // NumberStyles.None admits digits only, so signs, spaces and separators are
                    // refused. The split needs a lowercase x: 1280x720 passes and 1280X720 does
                    // not.
                    if (wh.Length != 2 || !int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || !int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 320 || h < 200)
                    {
                        throw new ArgumentException($"--size takes WIDTHxHEIGHT of at least 320x200, not '{value}'.");
                    }

                    o = o with { Width = w, Height = h };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 10)
                    {
                        throw new ArgumentException($"--frames takes a whole number of at least 10, not '{value}'.");
                    }

                    o = o with { Frames = n };
                    break;
                default:
                    throw new ArgumentException($"unknown option '{arg}' (options: --parts menu,level,free  --size WxH  --frames N  --probe).");
            }
        }

        return o;
    }
}
