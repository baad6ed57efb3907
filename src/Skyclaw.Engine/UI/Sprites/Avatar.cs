namespace Skyclaw.Engine.UI;

/// <summary>The animal portraits players pick as their profile picture, in a fixed order.</summary>
public enum Avatar
{
    Lion,
    Tiger,
    Cheetah,
    SnowLeopard,
    Panther,
    Wolf,
    Eagle,
    Fox,
}
