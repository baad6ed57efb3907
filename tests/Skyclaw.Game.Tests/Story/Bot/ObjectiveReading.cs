using System.Text.RegularExpressions;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>What a level asks, read from its objective text the way a player reads it.</summary>
public sealed partial record ObjectiveReading(int Hunt, string? Kind, bool Mate, bool Cub, bool GoSomewhere)
{
    public bool Companion => Mate || Cub;

    public static ObjectiveReading Read(string text)
    {
        var hunt = HuntWords().Match(text);
        var kind = KindWords().Match(text);
        bool mate = text.Contains("your mate", StringComparison.OrdinalIgnoreCase);
        bool cub = text.Contains("your cub", StringComparison.OrdinalIgnoreCase);
        // "go to", "run to", "climb to", "fly up to": somewhere marked on the map before home.
        bool somewhere = PlaceWords().IsMatch(text);
        return new ObjectiveReading(hunt.Success ? int.Parse(hunt.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0,
            kind.Success ? kind.Groups[1].Value : null, mate, cub, somewhere || mate || cub);
    }

    [GeneratedRegex(@"[Hh]unt (\d+) animals?")]
    private static partial Regex HuntWords();

    [GeneratedRegex(@"one of them an? ([A-Z][a-z]+)")]
    private static partial Regex KindWords();

    [GeneratedRegex(@"\b(?:[Gg]o|[Rr]un|[Cc]limb|[Ff]ly up|[Ff]ly) to the (?!home)")]
    private static partial Regex PlaceWords();
}
