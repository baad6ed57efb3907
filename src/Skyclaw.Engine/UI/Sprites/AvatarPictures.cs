namespace Skyclaw.Engine.UI;

/// <summary>
/// Round, colourful animal portraits drawn in code (flat shapes on a coloured disc), for the profile panel.
/// Each is drawn once per size and shared; draw them with a white image colour.
/// </summary>
public static class AvatarPictures
{
    private static readonly Avatar[] All = Enum.GetValues<Avatar>();

    public static int Count => All.Length;

    public static Sprite Get(Avatar avatar, int size = 256)
    {
        if (size is < 16 or > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "An avatar size must be 16 to 1024 texels.");
        }

        string name = avatar.ToString();
        return SpriteCache.Get("avatar-" + name, size, () => new Sprite(Paint(avatar, size).ToTexture($"avatar-{name}-{size}"), name: name));
    }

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
