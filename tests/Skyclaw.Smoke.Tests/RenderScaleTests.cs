/*
 * Takes the same frame of the free mode at full and at half render scale and compares the two
 * pictures pixel by pixel. The seed and frame number are the same in both runs, so the scale is
 * the one setting that differs. CreamPanel finds the objective panel in the full picture, and that
 * box is used on both: inside it nothing may change, while the world below must change clearly.
 */
namespace Skyclaw.Smoke.Tests;

[Collection(SmokeCollection.Name)]
public class RenderScaleTests(VirtualDisplay display)
{
    // At 1280×720, frame 40 of the free mode: the objective panel (opaque cream, with its text and button) over
    // the world, whose lower half is ground, grass and the player.
    private static readonly (int X0, int Y0, int X1, int Y1) WorldBelow = (0, 420, 1280, 620);

    [SmokeFact]
    public void Half_resolution_blurs_the_world_but_leaves_every_pixel_of_the_ui_as_it_was()
    {
        var full = Shot(1f);
        var half = Shot(0.5f);

        var panel = CreamPanel(full);
        // This guards the next check: with no cream pixel the box is inside out (a width of -24 -
        // 1304 = -1328), and Differing would count 0 and pass.
        Assert.True(panel.X1 - panel.X0 > 200 && panel.Y1 - panel.Y0 > 100, $"no objective panel found in the picture ({panel})");
        Assert.Equal(0, Differing(full, half, panel));
        int world = Differing(full, half, WorldBelow);
        int area = (WorldBelow.X1 - WorldBelow.X0) * (WorldBelow.Y1 - WorldBelow.Y0);
        // The region holds 1280 × 200 = 256,000 pixels, so more than 12,800 of them, a twentieth,
        // must differ.
        Assert.True(world > area / 20, $"only {world} of {area} world pixels changed: the 3D pass was not drawn at half resolution");
    }

    private PngImage Shot(float scale)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), $$"""
            { "Graphics": { "RenderScale": {{scale.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "PresetChosen": true, "CheckedFrameMs": 20 } }
            """);
        var shot = dir.File("shot.png");
        var r = AppRunner.Run(["--free", "--seed", "5", "--frames", "40", "--screenshot", shot, "--data-dir", dir.Path], display.Display);
        Assert.True(r.ExitCode == 0, r.ToString());
        // The picture is read into the result before the temporary folder is removed on return.
        return PngImage.Read(shot);
    }

    /// <summary>The inside of the panel's cream card: the box round its cream pixels, less its rounded edges.</summary>
    private static (int X0, int Y0, int X1, int Y1) CreamPanel(PngImage png)
    {
        int x0 = png.Width, y0 = png.Height, x1 = 0, y1 = 0;
        for (int y = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                var p = png.Pixel(x, y);
                // The upper limit on blue keeps white and near-white pixels out of the box.
                if (p.R > 235 && p.G > 222 && p.B > 195 && p.B < 235)
                {
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                }
            }
        }

        // Each side moves in by 24 pixels: cream from 400 to 880 gives a box from 424 to 856.
        const int Inset = 24;
        return (x0 + Inset, y0 + Inset, x1 - Inset, y1 - Inset);
    }

    /// <summary>
    /// Counts unequal pixels; the box's right and bottom edges are not included.
    /// </summary>
    private static int Differing(PngImage a, PngImage b, (int X0, int Y0, int X1, int Y1) box)
    {
        int n = 0;
        for (int y = box.Y0; y < box.Y1; y++)
        {
            for (int x = box.X0; x < box.X1; x++)
            {
                n += a.Pixel(x, y) == b.Pixel(x, y) ? 0 : 1;
            }
        }

        return n;
    }
}
