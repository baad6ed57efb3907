using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// While the colour-blind-safe palette is on, gives every minimap marker a colour from a palette whose colours
/// stay apart for every kind of colour vision, and a shape for its kind, so no marker is told by colour alone.
/// Turning it off gives each marker its own look back.
/// </summary>
public sealed class MarkerPalette : Behaviour
{
    private readonly Dictionary<MinimapMarker, (Color Color, MarkerShape Shape)> _own = [];

    /// <summary>The safe colour for a marker of <paramref name="own"/> colour, and the shape it shows: reds
    /// (hunters, goals) become vermilion, yellows (coins, check-points) yellow, purples (rings) blue, greens
    /// bluish-green, pale ones (prey, home) white. A marker that already has a shape of its own (hunters are
    /// triangles, coins squares) keeps it; a plain dot takes the shape of its colour's kind.</summary>
    public static (Color Color, MarkerShape Shape) SafeFor(Color own, MarkerShape shape)
    {
        float max = MathF.Max(own.R, MathF.Max(own.G, own.B));
        float min = MathF.Min(own.R, MathF.Min(own.G, own.B));
        if (max - min < 0.15f)
        {
            return (Color.White, shape);
        }

        float hue = Hue(own, max, min);
        var (color, kindShape) = hue switch
        {
            < 25f or >= 330f => (Color.FromHex("#d55e00"), MarkerShape.Triangle),
            < 70f => (Color.FromHex("#f0e442"), MarkerShape.Square),
            < 170f => (Color.FromHex("#009e73"), MarkerShape.Dot),
            < 260f => (Color.FromHex("#56b4e9"), MarkerShape.Dot),
            _ => (Color.FromHex("#0072b2"), MarkerShape.Diamond),
        };
        return (color, shape == MarkerShape.Dot ? kindShape : shape);
    }

    protected override void LateUpdate()
    {
        bool safe = GameSettings.Current.Cues.ColourBlindPalette;
        if (safe)
        {
            foreach (var marker in MinimapMarker.Shown)
            {
                if (!_own.ContainsKey(marker))
                {
                    _own[marker] = (marker.Color, marker.Shape);
                    (marker.Color, marker.Shape) = SafeFor(marker.Color, marker.Shape);
                }
            }
        }
        else if (_own.Count > 0)
        {
            foreach (var (marker, own) in _own)
            {
                (marker.Color, marker.Shape) = own;
            }

            _own.Clear();
        }
    }

    private static float Hue(Color c, float max, float min)
    {
        float d = max - min;
        float h = max == c.R ? (c.G - c.B) / d : max == c.G ? 2f + ((c.B - c.R) / d) : 4f + ((c.R - c.G) / d);
        h *= 60f;
        return h < 0f ? h + 360f : h;
    }
}
