namespace Skyclaw.Engine.UI;

public enum TextEffect
{
    None,

    /// <summary>A copy in the effect colour, offset down and to the right.</summary>
    Shadow,

    /// <summary>Copies in the effect colour all around the glyphs.</summary>
    Outline,
}
