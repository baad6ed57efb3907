namespace Skyclaw.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (rounded panels and buttons).</summary>
    Sliced,

    /// <summary>Only a part is drawn, set by <see cref="Image.FillAmount"/> (bars, cooldowns).</summary>
    Filled,
}
