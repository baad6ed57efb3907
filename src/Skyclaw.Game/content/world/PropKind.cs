namespace Skyclaw.Game.Content.World;

/// <summary>The kinds of scattered props.</summary>
public enum PropKind
{
    Pine,
    Broadleaf,
    Rock,
    Boulder,
    Bush,
}
