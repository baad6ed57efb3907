/*
 * Turns the render suite's command line into an immutable settings record. Parse starts from the
 * defaults and replaces one property for each name and value pair, with Whole checking the
 * numbers; bad input ends in an ArgumentException.
 */
using System.Globalization;

namespace Skyclaw.Bench.Render;

/// <summary>The render suite's settings: frames measured and warmed up, the world's seed, where to save the compared frames.</summary>
internal sealed record RenderOptions(int Frames, int WarmUp, int Seed, string? ImageFolder)
{
    public const int Width = 1280;
    public const int Height = 720;

    public static RenderOptions Parse(IReadOnlyList<string> args)
    {
        // With no arguments these defaults stand, and a null folder means that no images are
        // saved.
        var options = new RenderOptions(600, 120, 7, null);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Taking the value moves i on, so the loop's own step lands on the next name. A
            // repeated option keeps its last value.
            string value = i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--frames" => options with { Frames = Whole(name, value, 1) },
                "--warmup" => options with { WarmUp = Whole(name, value, 0) },
                "--seed" => options with { Seed = Whole(name, value, 0) },
                "--images" => options with { ImageFolder = value },
                _ => throw new ArgumentException($"unknown option {name} (known: --frames N, --warmup N, --seed N, --images DIR)"),
            };
        }

        return options;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "-5", "+5" and " 5" are refused, as is a number
    /// too large for an int.
    /// </summary>
    private static int Whole(string name, string value, int min) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min
            ? n
            : throw new ArgumentException($"{name} needs a whole number of at least {min}, not '{value}'");
}
