namespace Skyclaw.Engine.Navigation;

/// <summary>Why a cell of the walkable grid is special. A cell with none of these is plain ground.</summary>
[Flags]
public enum NavCellFlags : byte
{
    None = 0,

    /// <summary>Open water: only swimmers may enter.</summary>
    Water = 1,

    /// <summary>Steeper than the grid's slope limit.</summary>
    Steep = 2,

    /// <summary>Covered by an obstacle shape (tree, rock, building).</summary>
    Obstacle = 4,

    /// <summary>The height sampler gave no usable height here.</summary>
    NoGround = 8,

    /// <summary>Closed to every agent, swimmers included.</summary>
    Blocked = Steep | Obstacle | NoGround,
}
