namespace Skyclaw.Game.Journal;

/// <summary>What the player has done over all their play, as kept in the journal file.</summary>
public sealed class JournalRecord
{
    /// <summary>Animals killed, by kind ("Deer", "Wolf").</summary>
    public Dictionary<string, int> Kills { get; } = new(StringComparer.Ordinal);

    public int PreyCaught { get; set; }

    public int CarcassesEaten { get; set; }

    public double MetresWalked { get; set; }

    public double MetresFlown { get; set; }

    /// <summary>The longest single flight, in metres travelled.</summary>
    public double LongestFlight { get; set; }

    /// <summary>Game seconds spent in levels and the free mode (a paused game does not count).</summary>
    public double SecondsPlayed { get; set; }

    public int TotalKills
    {
        get
        {
            int n = 0;
            foreach (var (_, count) in Kills)
            {
                n += count;
            }

            return n;
        }
    }
}
