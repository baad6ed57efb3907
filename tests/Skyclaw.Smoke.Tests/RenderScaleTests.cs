namespace Skyclaw.Smoke.Tests;

[Collection(SmokeCollection.Name)]
public class RenderScaleTests(VirtualDisplay display)
{
    // At 1280×720, frame 40 of the free mode: the objective panel, opaque, over the world; left of it, trees on hills.
    private static readonly (int X0, int Y0, int X1, int Y1) PanelText = (400, 180, 880, 370);
    private static readonly (int X0, int Y0, int X1, int Y1) WorldBelow = (0, 90, 330, 400);

    [SmokeFact]
    public void Half_resolution_blurs_the_world_but_leaves_every_pixel_of_the_ui_as_it_was()
    {
        var full = Shot(1f);
        var half = Shot(0.5f);

        Assert.Equal(0, Differing(full, half, PanelText));
        int world = Differing(full, half, WorldBelow);
        int area = (WorldBelow.X1 - WorldBelow.X0) * (WorldBelow.Y1 - WorldBelow.Y0);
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
        return PngImage.Read(shot);
    }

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
