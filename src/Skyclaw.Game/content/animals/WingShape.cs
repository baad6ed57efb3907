namespace Skyclaw.Game.Content.Animals;

/// <summary>How a big cat's wings are made.</summary>
public enum WingShape
{
    /// <summary>A bird's wing: rows of long flight feathers.</summary>
    Feathered,

    /// <summary>A thin membrane stretched between finger bones, with a scalloped trailing edge.</summary>
    Bat,

    /// <summary>A thick, ribbed membrane with a clawed thumb and spiked edge.</summary>
    Dragon,
}
