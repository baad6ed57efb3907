using Skyclaw.Game.Content.Animals.Wild;

namespace Skyclaw.Game.Content.Population;

/// <summary>One place in the free mode's population: the kind that fills it, the area it belongs to, the animal
/// filling it now, and since when it has stood empty (the animal died, was caught or is gone).</summary>
internal sealed class PopulationSlot(WildKind kind, int area)
{
    public WildKind Kind { get; } = kind;

    public int Area { get; } = area;

    public GameObject? Animal { get; set; }

    /// <summary>Game time at which the slot was found empty; null while its animal lives.</summary>
    public float? VacantSince { get; set; }
}
