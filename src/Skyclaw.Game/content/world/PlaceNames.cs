/*
 * Gives each place one shared spelling, so code that stores a name and code that looks it up
 * agree. The text is what gets compared, not the member's name. As constants, the strings are
 * compiled into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Skyclaw.Game.Content.World;

/// <summary>The names of the world's places, for levels to pick their starts and destinations by.</summary>
public static class PlaceNames
{
    public const string Meadow = "Meadow";
    public const string SouthMeadow = "South meadow";
    public const string EastMeadow = "East meadow";
    public const string Lakeshore = "Lakeshore";
    public const string LakeNorthShore = "Lake north shore";
    public const string Riverbank = "Riverbank";
    public const string RiverSpring = "River spring";
    public const string ForestEdge = "Forest edge";
    public const string Forest = "Forest";
    public const string NorthForest = "North forest";
    public const string Hilltop = "Hilltop";
    public const string EastHill = "East hill";
    public const string Ruins = "Ruins";
    /// <summary>
    /// Not the gate object's name, which PaddockSite spells without the space.
    /// </summary>
    public const string PaddockGate = "Paddock gate";
    public const string Paddock = "Paddock";
    public const string CaveMouth = "Cave mouth";
    public const string CaveInside = "Cave inside";
    public const string MountainPass = "Mountain pass";
    public const string RockSpire = "Rock spire";
}
