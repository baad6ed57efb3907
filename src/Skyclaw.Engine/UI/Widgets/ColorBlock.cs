using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>The tints a widget multiplies its graphic's colour with in each state, and how fast it blends.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(1.08f, 1.06f, 1.02f),
        new Color(0.78f, 0.76f, 0.74f),
        new Color(0.62f, 0.62f, 0.62f, 0.6f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
