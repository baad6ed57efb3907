/*
 * Turns an icon value into a shared white sprite. Get checks its arguments and asks SpriteCache
 * for the sprite, passing a factory that paints the distance function chosen by Shape onto a
 * PixelCanvas and makes a texture of it. Shape maps values to the shape classes, with a plain
 * circle for a value that has no case of its own, so a new icon without a case shows as a disc
 * rather than failing.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Icons drawn in code: white on transparent (tint them with the image colour), smooth edges, square. Each is
/// drawn once per size and shared.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Indexed by the enum's number, which works only while Icon's values run from 0 without gaps
    /// or duplicates.
    /// </summary>
    private static readonly string[] Names = Enum.GetNames<Icon>();

    /// <summary>The icon at <paramref name="size"/> texels square (drawn scaled, so pick about the largest size shown).</summary>
    public static Sprite Get(Icon icon, int size = 128)
    {
        // Both limits are allowed: 8 and 1024 pass, 7 and 1025 throw.
        if (size is < 8 or > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "An icon size must be 8 to 1024 texels.");
        }

        // The cast to uint turns a negative value into a huge one, so a single comparison rejects
        // both ends.
        if ((uint)icon >= (uint)Names.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "Not an icon.");
        }

        string name = Names[(int)icon];
        // The "icon-" prefix keeps these entries apart from the "avatar-" ones that AvatarPictures
        // puts in the same cache.
        return SpriteCache.Get("icon-" + name, size, () =>
            new Sprite(new PixelCanvas(size).Fill(Shape(icon), Color.White).ToTexture($"icon-{name}-{size}"), name: name));
    }

    /// <summary>The distance function of an icon, in unit coordinates (y down).</summary>
    internal static Func<Vector2, float> Shape(Icon icon) => icon switch
    {
        Icon.Circle => static p => Sdf.Circle(p, new Vector2(0.5f), 0.42f),
        Icon.Ring => static p => Sdf.Ring(p, new Vector2(0.5f), 0.37f, 0.1f),
        Icon.Star => RewardShapes.Star,
        Icon.StarOutline => RewardShapes.StarOutline,
        Icon.Padlock => RewardShapes.Padlock,
        Icon.LockOpen => RewardShapes.LockOpen,
        Icon.Coin => RewardShapes.Coin,
        Icon.Heart => RewardShapes.Heart,
        Icon.ShopBag => RewardShapes.ShopBag,
        Icon.Trophy => RewardShapes.Trophy,
        Icon.Crown => RewardShapes.Crown,
        Icon.Timer => RewardShapes.Timer,
        Icon.MapPin => RewardShapes.MapPin,
        Icon.Flag => RewardShapes.Flag,
        Icon.ClawMarks => ActionShapes.ClawMarks,
        Icon.Flame => ActionShapes.Flame,
        Icon.JumpArrow => ActionShapes.JumpArrow,
        Icon.LandArrow => ActionShapes.LandArrow,
        Icon.Wings => ActionShapes.Wings,
        Icon.Eat => ActionShapes.Eat,
        Icon.WaterDrop => ActionShapes.WaterDrop,
        Icon.Paw => ActionShapes.Paw,
        Icon.Pause => ControlShapes.Pause,
        Icon.Play => ControlShapes.Play,
        Icon.Home => ControlShapes.Home,
        Icon.Restart => ControlShapes.Restart,
        Icon.NextArrow => ControlShapes.NextArrow,
        Icon.BackArrow => static p => ControlShapes.NextArrow(new Vector2(1f - p.X, p.Y)),
        Icon.Gear => ControlShapes.Gear,
        Icon.Speaker => ControlShapes.Speaker,
        Icon.MusicNote => ControlShapes.MusicNote,
        Icon.Check => ControlShapes.Check,
        Icon.Cross => ControlShapes.Cross,
        Icon.Plus => ControlShapes.Plus,
        Icon.Hand => ControlShapes.Hand,
        Icon.Video => ControlShapes.Video,
        _ => static p => Sdf.Circle(p, new Vector2(0.5f), 0.42f),
    };
}
