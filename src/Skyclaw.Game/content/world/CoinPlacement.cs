namespace Skyclaw.Game.Content.World;

/// <summary>Why a coin lies where it does.</summary>
public enum CoinPlacement
{
    /// <summary>Along a trail, at the height of a walking animal.</summary>
    Trail,

    /// <summary>On a hill top, reached on foot.</summary>
    Hill,

    /// <summary>Up high (a roof, a tower, the spire, over the lake, a peak): reached only by flying.</summary>
    High,
}
