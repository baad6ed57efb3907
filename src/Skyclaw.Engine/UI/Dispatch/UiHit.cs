namespace Skyclaw.Engine.UI;

/// <summary>A graphic that takes the pointer, its rectangle and the widget it belongs to (the nearest one above it).</summary>
internal readonly record struct UiHit(Graphic Graphic, UiRect Rect, Selectable? Owner);
