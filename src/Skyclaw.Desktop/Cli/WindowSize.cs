/*
 * Turns the text of a window size into two checked numbers, or into one error message for the
 * user.
 */
using System.Globalization;

namespace Skyclaw.Desktop.Cli;

/// <summary>Reads a window size written as WIDTHxHEIGHT ("1280x720").</summary>
internal static class WindowSize
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSide = 16384;

    /// <summary>
    /// Exactly two parts must remain, so "1280x720x2" fails. NumberStyles.None allows digits only,
    /// refusing signs and spaces, and a number too big for int also gets the format error.
    /// </summary>
    public static bool TryParse(string text, out int width, out int height, out string? error)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            error = $"--window wants WIDTHxHEIGHT, like 1280x720, not '{text}'";
            return false;
        }

        // Bounds are inclusive. On failure here the out values keep the parsed numbers, so check
        // the result first.
        if (width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
        {
            error = $"--window {text} is out of range: from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}";
            return false;
        }

        error = null;
        return true;
    }
}
