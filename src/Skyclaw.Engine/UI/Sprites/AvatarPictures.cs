namespace Skyclaw.Engine.UI;

/// <summary>
/// Round, colourful animal portraits drawn in code (flat shapes on a coloured disc), for the profile panel.
/// Each is drawn once per size and shared; draw them with a white image colour. Their pixels can be painted ahead on
/// a worker thread (<see cref="PaintAhead"/>); the sprites themselves are always made on the main thread.
/// </summary>
public static class AvatarPictures
{
    private static readonly Avatar[] All = Enum.GetValues<Avatar>();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Avatar, int), PixelCanvas> Painted = new();

    public static int Count => All.Length;

    public static Sprite Get(Avatar avatar, int size = 256)
    {
        if (size is < 16 or > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "An avatar size must be 16 to 1024 texels.");
        }

        string name = avatar.ToString();
        return SpriteCache.Get("avatar-" + name, size, () =>
        {
            var pixels = Painted.TryRemove((avatar, size), out var ahead) ? ahead : Paint(avatar, size);
            return new Sprite(pixels.ToTexture($"avatar-{name}-{size}"), name: name);
        });
    }

    /// <summary>Paints every portrait of <paramref name="size"/> on a worker thread, so the screen that shows them
    /// later only turns them into sprites. Painting is pure: a failure leaves the portrait to be painted when asked for.</summary>
    public static Task PaintAhead(int size = 256) => Task.Run(() =>
    {
        foreach (var avatar in All)
        {
            try
            {
                Painted.TryAdd((avatar, size), Paint(avatar, size));
            }
            catch (Exception e)
            {
                Core.Log.Warn($"The {avatar} portrait could not be painted ahead ({e.Message}); it will be painted when shown");
            }
        }
    });

    /// <summary>The portrait at <paramref name="index"/> in the fixed order; out-of-range indices wrap round.</summary>
    public static Sprite Get(int index, int size = 256)
    {
        int i = ((index % All.Length) + All.Length) % All.Length;
        return Get(All[i], size);
    }

    private static PixelCanvas Paint(Avatar avatar, int size)
    {
        var c = new AvatarCanvas(size);
        switch (avatar)
        {
            case Avatar.Lion: FelineAvatars.Lion(c); break;
            case Avatar.Tiger: FelineAvatars.Tiger(c); break;
            case Avatar.Cheetah: FelineAvatars.Cheetah(c); break;
            case Avatar.SnowLeopard: FelineAvatars.SnowLeopard(c); break;
            case Avatar.Panther: FelineAvatars.Panther(c); break;
            case Avatar.Wolf: OtherAvatars.Wolf(c); break;
            case Avatar.Eagle: OtherAvatars.Eagle(c); break;
            default: OtherAvatars.Fox(c); break;
        }

        return c.Pixels;
    }
}
