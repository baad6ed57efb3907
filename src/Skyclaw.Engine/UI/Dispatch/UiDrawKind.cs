namespace Skyclaw.Engine.UI;

public enum UiDrawKind
{
    /// <summary>An <see cref="UI.Image"/>: read its sprite, type and fill from the command's graphic.</summary>
    Image,

    /// <summary>A <see cref="UI.Label"/>: lay it out for the command's rectangle and unit.</summary>
    Label,

    /// <summary>A sprite the UI adds itself (the focus outline), nine-sliced when it has borders.</summary>
    Sprite,

    /// <summary>A plain filled rectangle (the text caret).</summary>
    Rect,
}
