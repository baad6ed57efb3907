using System.Numerics;
using Raylib_cs;

namespace Skyclaw.Bench.Render;

/// <summary>One raylib call of the bare UI with every argument worked out in advance.</summary>
internal readonly struct BareUiOp
{
    public BareUiOpKind Kind { get; init; }

    public Texture2D Texture { get; init; }

    public Rectangle Source { get; init; }

    /// <summary>The destination rectangle; for <see cref="BareUiOpKind.ClipOn"/> the scissor box.</summary>
    public Rectangle Dest { get; init; }

    public Color Tint { get; init; }

    public Font Font { get; init; }

    public Vector2 Position { get; init; }

    public float FontSize { get; init; }

    /// <summary>Where the op's characters or triangle corners start in the shared arrays, and how many.</summary>
    public int Start { get; init; }

    public int Count { get; init; }
}
