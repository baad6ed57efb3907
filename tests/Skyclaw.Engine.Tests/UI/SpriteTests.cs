/*
 * Checks the generated sprites by reading their pixels back, and checks the sprite cache and the
 * bounds that sprites accept. The pixel tests treat a texture as a flat array of four bytes a
 * pixel with alpha last, and hash the whole array with SHA-256 to show that no two icons or
 * avatars are identical. The cache test compares references, so a factory that drew an equal
 * picture again would fail it.
 */
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class SpriteTests
{
    /// <summary>
    /// Pixels are stored row by row, so in a texture 64 wide the alpha of (2, 1) is at (64 + 2) * 4
    /// + 3 = 267.
    /// </summary>
    private static byte Alpha(Texture2D t, int x, int y) => t.Pixels[(((y * t.Width) + x) * 4) + 3];

    [Fact]
    public void Every_icon_is_white_with_smooth_edges_and_unlike_every_other()
    {
        var seen = new Dictionary<string, Icon>();
        foreach (var icon in Enum.GetValues<Icon>())
        {
            var tex = Icons.Get(icon, 64).Texture;
            int opaque = 0;
            int partial = 0;
            for (int i = 0; i < tex.Pixels.Length; i += 4)
            {
                byte a = tex.Pixels[i + 3];
                if (a > 0)
                {
                    // Checked for half-transparent pixels too: a smooth edge has to come from
                    // alpha alone, with the colour left at full white.
                    Assert.True(tex.Pixels[i] == 255 && tex.Pixels[i + 1] == 255 && tex.Pixels[i + 2] == 255, $"{icon} is not white");
                }

                opaque += a == 255 ? 1 : 0;
                partial += a is > 0 and < 255 ? 1 : 0;
            }

            // 64 * 64 / 20 is 204 in whole numbers, so at least 205 pixels, about a twentieth of
            // the icon, must be fully opaque.
            Assert.True(opaque > 64 * 64 / 20, $"{icon} is nearly empty");
            Assert.True(partial > 40, $"{icon} has hard edges");
            Assert.Equal(0, Alpha(tex, 0, 0));
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(tex.Pixels));
            Assert.False(seen.TryGetValue(key, out var twin), $"{icon} looks exactly like {twin}");
            seen[key] = icon;
        }
    }

    [Fact]
    public void Avatars_are_round_colourful_and_all_different()
    {
        var hashes = new HashSet<string>();
        for (int i = 0; i < AvatarPictures.Count; i++)
        {
            var tex = AvatarPictures.Get(i, 96).Texture;
            var colours = new HashSet<int>();
            for (int p = 0; p < tex.Pixels.Length; p += 4)
            {
                if (tex.Pixels[p + 3] == 255)
                {
                    // Keeps the top four bits of each channel, so close shades count as one
                    // colour: (255, 128, 16) becomes 0xF81.
                    colours.Add((tex.Pixels[p] >> 4 << 8) | (tex.Pixels[p + 1] >> 4 << 4) | (tex.Pixels[p + 2] >> 4));
                }
            }

            Assert.True(colours.Count >= 12, $"avatar {i} has only {colours.Count} colours");
            Assert.Equal(0, Alpha(tex, 2, 2));
            Assert.Equal(255, Alpha(tex, 48, 48));
            // Add returns false for a hash already in the set, so this line both records the
            // avatar and fails on a twin.
            Assert.True(hashes.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(tex.Pixels))));
        }

        Assert.True(AvatarPictures.Count >= 8);
        // An index equal to Count comes back to the same cached sprite as the lion.
        Assert.Same(AvatarPictures.Get(Avatar.Lion, 96), AvatarPictures.Get(AvatarPictures.Count, 96));
    }

    [Fact]
    public void Sprites_are_cached_by_name_and_size()
    {
        Assert.Same(Icons.Get(Icon.Star, 48), Icons.Get(Icon.Star, 48));
        Assert.NotSame(Icons.Get(Icon.Star, 48), Icons.Get(Icon.Star, 96));
        Assert.NotSame(Icons.Get(Icon.Star, 48), Icons.Get(Icon.Heart, 48));
        Assert.Same(SpriteFactory.RoundedRect(20), SpriteFactory.RoundedRect(20));
    }

    [Fact]
    public void Sliced_shapes_have_borders_that_cover_their_rounded_corners()
    {
        var sprite = SpriteFactory.RoundedRect(24);
        // The border is the radius plus two, 24 + 2 = 26. Left and right take 52 together, so the
        // width must be larger for a centre slice to remain.
        Assert.Equal(SpriteBorder.All(26), sprite.Border);
        Assert.True(sprite.Width > 52);
        // The middle column and row are flat: the centre slice stretches without showing a curve.
        int mid = sprite.Texture.Width / 2;
        Assert.Equal(255, Alpha(sprite.Texture, mid, 2));
        Assert.Equal(Alpha(sprite.Texture, 0, mid), Alpha(sprite.Texture, 0, mid + 1));
    }

    [Fact]
    public void A_sprite_region_or_border_outside_its_texture_is_refused_with_a_clear_message()
    {
        var tex = new Texture2D("t", 16, 16);
        // The region would end at 8 + 16 = 24, past the 16 pixels of the texture.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(tex, new UiRect(8f, 8f, 16f, 16f)));
        Assert.Contains("16x16", e.Message, StringComparison.Ordinal);
        // Each border of 9 fits alone, but two opposite ones need 18 of the 16 pixels.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(tex, null, SpriteBorder.All(9f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Icons.Get(Icon.Star, 2));
    }
}
