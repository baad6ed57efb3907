namespace Skyclaw.Engine.UI;

/// <summary>How a canvas maps its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The smaller of the width and height factors: the whole reference area always fits.</summary>
    ShrinkToFit,

    /// <summary>A blend (in log space) of the width factor and the height factor, weighted by <see cref="Canvas.Match"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>A fixed factor (<see cref="Canvas.ConstantScale"/>), whatever the window size.</summary>
    ConstantPixelSize,
}
