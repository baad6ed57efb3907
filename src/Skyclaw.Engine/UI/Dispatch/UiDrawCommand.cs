using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// One thing to draw, in order: a rectangle in window pixels (already scaled for press effects), the final
/// colour (state tint and group opacity applied), the pixels per reference unit there, and what to draw.
/// </summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, UiRect Rect, Color Color, float Unit, Graphic? Graphic, Sprite? Sprite)
{
    public Image? Image => Graphic as Image;

    public Label? Label => Graphic as Label;
}
