using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Pictures the screens need beyond the engine's sprite factory, made once and shared.</summary>
public static class UiSprites
{
    private static Sprite? _fadeRight;
    private static Sprite? _fadeUp;

    /// <summary>White, opaque at the left fading to clear at the right (a shade behind text on the left of a screen).</summary>
    public static Sprite FadeRight() => _fadeRight ??= Fade("fade-right", 64, 4, static (x, _) => 1f - x);

    /// <summary>White, clear at the top turning opaque at the bottom (a shade under a bottom bar).</summary>
    public static Sprite FadeUp() => _fadeUp ??= Fade("fade-up", 4, 64, static (_, y) => y);

    /// <summary>Drawn texel by texel (not smoothed), so the opaque end never bleeds round into the clear end; the
    /// steps are too fine to see.</summary>
    private static Sprite Fade(string name, int width, int height, Func<float, float, float> alpha)
    {
        var texture = new Texture2D(name, width, height) { Smooth = false };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float a = alpha((x + 0.5f) / width, (y + 0.5f) / height);
                texture.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - (2f * a))));
            }
        }

        texture.Apply();
        return new Sprite(texture, name: name);
    }
}
