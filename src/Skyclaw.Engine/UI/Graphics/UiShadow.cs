using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// A soft drop shadow drawn under an image: its colour, how far it falls (reference units, y down) and how
/// wide its soft edge is (reference units at a border scale of 1). Its corners follow a sliced sprite's.
/// </summary>
public readonly record struct UiShadow(Color Color, Vector2 Offset, float Blur = 24f)
{
    public static UiShadow Soft => new(new Color(0.12f, 0.06f, 0.02f, 0.35f), new Vector2(0f, 10f), 26f);
}
