/*
 * Turns a journal record into the text of the journal dialog. Of takes counts, distances and time
 * from the record, shaping them with Distance and Duration, while Progress reads the levels and
 * stars from the preference store on each call.
 */
using System.Globalization;
using System.Text;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Journal;

/// <summary>The journal as the profile shows it, one line a figure; the levels and stars come from the progress.</summary>
public static class JournalText
{
    /// <summary>
    /// Sets both how many levels Progress scans and the totals shown: 20 levels, 60 stars.
    /// </summary>
    public const int StoryLevels = 20;

    public static string Of(JournalRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var (won, stars) = Progress();
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"Kills: {record.TotalKills}");
        if (record.Kills.Count > 0)
        {
            // Highest count first, ties in ordinal name order: Wolf 2, Deer 5, Bear 2 gives
            // "Kills: 9 (Deer 5, Bear 2, Wolf 2)".
            text.Append(" (").AppendJoin(", ", record.Kills.OrderByDescending(k => k.Value).ThenBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key} {k.Value}")).Append(')');
        }

        text.AppendLine();
        text.Append(c, $"Prey caught: {record.PreyCaught}").AppendLine();
        text.Append(c, $"Carcasses eaten: {record.CarcassesEaten}").AppendLine();
        text.Append("Distance walked: ").Append(Distance(record.MetresWalked)).AppendLine();
        text.Append("Distance flown: ").Append(Distance(record.MetresFlown)).AppendLine();
        text.Append("Longest flight: ").Append(Distance(record.LongestFlight)).AppendLine();
        text.Append("Time played: ").Append(Duration(record.SecondsPlayed)).AppendLine();
        text.Append(c, $"Levels won: {won} of {StoryLevels}").AppendLine();
        text.Append(c, $"Total stars: {stars} of {StoryLevels * 3}");
        return text.ToString();
    }

    /// <summary>
    /// The unit is chosen before rounding: 1234 gives "1.2 km", while 999.7 stays in metres as
    /// "1000 m".
    /// </summary>
    public static string Distance(double metres) => metres < 1000
        ? string.Create(CultureInfo.InvariantCulture, $"{metres:0} m")
        : string.Create(CultureInfo.InvariantCulture, $"{metres / 1000:0.0} km");

    public static string Duration(double seconds)
    {
        // The cast drops the fraction: 125.9 gives "2 min 05 s". From one hour up the seconds are
        // left out, so 3725 gives "1 h 02 min".
        long total = (long)seconds;
        long h = total / 3600;
        long m = total % 3600 / 60;
        long s = total % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h} h {m:00} min")
            : string.Create(CultureInfo.InvariantCulture, $"{m} min {s:00} s");
    }

    /// <summary>Story levels with stars stored, and the stars of all of them.</summary>
    private static (int Won, int Stars) Progress()
    {
        int won = 0;
        int stars = 0;
        for (int level = 1; level <= StoryLevels; level++)
        {
            // Clamping keeps the sum within the 60 that Of prints: a stored 7 counts as 3 stars, a
            // negative value as a level not won.
            int n = Math.Clamp(PlayerPrefs.GetInt("levelStar" + level.ToString(CultureInfo.InvariantCulture)), 0, 3);
            won += n > 0 ? 1 : 0;
            stars += n;
        }

        return (won, stars);
    }
}
