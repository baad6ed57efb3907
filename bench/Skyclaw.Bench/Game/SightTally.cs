namespace Skyclaw.Bench.Game;

/// <summary>Frames counted on a walk and in how many the cat was hidden, and by what.</summary>
internal sealed class SightTally
{
    public int Frames { get; private set; }

    public int Solid { get; private set; }

    public int Foliage { get; private set; }

    public int Hidden { get; private set; }

    public bool Reached { get; set; }

    public void Count(bool solid, bool foliage)
    {
        Frames++;
        Solid += solid ? 1 : 0;
        Foliage += foliage ? 1 : 0;
        Hidden += solid || foliage ? 1 : 0;
    }
}
