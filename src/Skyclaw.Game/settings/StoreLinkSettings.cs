namespace Skyclaw.Game.Settings;

/// <summary>The main menu's four web links. Only http and https links are accepted.</summary>
public sealed class StoreLinkSettings
{
    public const string DefaultMoreGames = "https://skyclaw.example.org/developer";
    public const string DefaultRateUs = "https://skyclaw.example.org/store";
    public const string DefaultAd1 = "https://skyclaw.example.org/games/meadow-run";
    public const string DefaultAd2 = "https://skyclaw.example.org/games/river-tails";

    /// <summary>The developer's page with our other games.</summary>
    public string MoreGames { get; set; } = DefaultMoreGames;

    /// <summary>This game's own store page.</summary>
    public string RateUs { get; set; } = DefaultRateUs;

    public string Ad1 { get; set; } = DefaultAd1;

    public string Ad2 { get; set; } = DefaultAd2;

    internal void ReadFrom(SettingsSection section)
    {
        MoreGames = section.Link(nameof(MoreGames), MoreGames);
        RateUs = section.Link(nameof(RateUs), RateUs);
        Ad1 = section.Link(nameof(Ad1), Ad1);
        Ad2 = section.Link(nameof(Ad2), Ad2);
    }
}
