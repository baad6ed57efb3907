namespace Skyclaw.Engine.UI;

/// <summary>
/// Widths from rough per-character proportions of a sans-serif face: close enough for headless layout and
/// tests, where no font is loaded.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public int Version => 0;

    public float Measure(ReadOnlySpan<char> text, float fontPixels, bool bold)
    {
        float em = 0f;
        foreach (char c in text)
        {
            if (char.IsLowSurrogate(c))
            {
                continue;
            }

            em += Proportion(c);
        }

        return em * fontPixels * (bold ? 1.07f : 1f);
    }

    private static float Proportion(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.38f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.86f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.62f,
        >= 'a' and <= 'z' => 0.56f,
        _ when char.IsHighSurrogate(c) => 1f,
        _ => 0.62f,
    };
}
