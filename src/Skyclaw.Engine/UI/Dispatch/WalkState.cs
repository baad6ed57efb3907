namespace Skyclaw.Engine.UI;

/// <summary>
/// What a subtree inherits during a walk: group opacity, whether its graphics take the pointer, the visual
/// scaling of pressed widgets above it (p → p × Scale + Offset) and the nearest widget above it.
/// </summary>
internal readonly record struct WalkState(float Alpha, bool Blocks, float Scale, Vector2 Offset, Selectable? Owner)
{
    public UiRect Apply(UiRect r) =>
        Scale == 1f && Offset == Vector2.Zero ? r : new UiRect((r.X * Scale) + Offset.X, (r.Y * Scale) + Offset.Y, r.Width * Scale, r.Height * Scale);
}
