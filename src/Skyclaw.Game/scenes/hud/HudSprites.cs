using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// Round button pictures with their icon painted in (a coloured disc with a light icon at its centre), for
/// buttons whose own image is swapped between pictures, such as the fly button. Made once and shared.
/// </summary>
internal static class HudSprites
{
    private const int Size = 128;
    private static readonly Dictionary<(Icon, Color, Color), Sprite> Made = [];

    public static Sprite RoundIcon(Icon icon, Color face, Color ink, float iconShare = 0.62f)
    {
        if (Made.TryGetValue((icon, face, ink), out var sprite))
        {
            return sprite;
        }

        var disc = SpriteFactory.Circle(Size).Texture;
        var glyph = Icons.Get(icon, Size).Texture;
        var texture = new Texture2D($"hud-{icon}", Size, Size);
        float inset = (1f - iconShare) * 0.5f * Size;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float discAlpha = disc.GetPixel(x, y).A;
                int gx = (int)((x - inset) / iconShare);
                int gy = (int)((y - inset) / iconShare);
                float glyphAlpha = gx >= 0 && gy >= 0 && gx < Size && gy < Size ? glyph.GetPixel(gx, gy).A : 0f;
                var c = Color.Lerp(face, ink, glyphAlpha);
                texture.SetPixel(x, y, c with { A = discAlpha });
            }
        }

        texture.Apply();
        sprite = new Sprite(texture, name: $"hud-{icon}");
        Made[(icon, face, ink)] = sprite;
        return sprite;
    }
}
