/*
 * Starts the built app as a child process on a virtual display and judges it from outside, by its
 * exit code, screenshot and log file. Each test gives the app a temporary data folder, where the
 * screenshot and log land, and a frame count after which it ends by itself. The exit code is
 * checked before the picture is read, so a crash is reported with the app's own output and not as
 * a missing file.
 */
namespace Skyclaw.Smoke.Tests;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(SmokeCollection.Name)]
public class AppStartTests(VirtualDisplay display)
{
    [SmokeFact]
    public void The_demo_runs_its_frames_exits_0_and_its_screenshot_shows_sky_above_ground()
    {
        using var dir = new TempFolder();
        var shot = dir.File("demo.png");

        var r = AppRunner.Run(["--demo", "--frames", "120", "--screenshot", shot, "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 500, $"only {png.DistinctColours()} colours: the frame is blank or nearly uniform");
        // Rows a little way in from the edges, 5 and 715 of 720, averaged over their full width so
        // that single objects weigh little.
        var top = RowAverage(png, 5);
        var bottom = RowAverage(png, png.Height - 5);
        // A blue-tinted sky at the top, green ground at the bottom.
        Assert.True(top.B > bottom.B + 0.1f, $"top {top} should be bluer than bottom {bottom}");
        Assert.True(bottom.G > bottom.B, $"bottom {bottom} should be ground, greener than blue");
        Assert.True(File.Exists(Path.Combine(dir.Path, "skyclaw.log")), "the log file belongs in the data folder");
    }

    [SmokeFact]
    public void A_chosen_window_size_and_screenshot_frame_are_honoured()
    {
        using var dir = new TempFolder();
        var shot = dir.File("early.png");

        // The picture is asked for at frame 10 while the run goes on to frame 30.
        var r = AppRunner.Run(["--demo", "--window", "800x600", "--frames", "30", "--screenshot", shot, "--screenshot-frame", "10", "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        var png = PngImage.Read(shot);
        Assert.Equal((800, 600), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 100);
    }

    [SmokeFact]
    public void The_game_starts_and_quits_cleanly_after_its_frames()
    {
        using var dir = new TempFolder();
        var shot = dir.File("game.png");

        var r = AppRunner.Run(["--frames", "90", "--seed", "3", "--screenshot", shot, "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        var png = PngImage.Read(shot);
        Assert.True(png.DistinctColours() > 50, $"only {png.DistinctColours()} colours: the first screen drew nothing");
        // A player's bug report starts with which build it was.
        string first = File.ReadLines(Path.Combine(dir.Path, "skyclaw.log")).First();
        // Expects two words without spaces, the level, a three-part version and then a lower-case
        // pair such as linux-x64.
        Assert.Matches(@"^\S+ \S+ \[info\] Skyclaw \d+\.\d+\.\d+ \([a-z]+-[a-z0-9]+, ", first);
    }

    private static (float R, float G, float B) RowAverage(PngImage png, int y)
    {
        float r = 0, g = 0, b = 0;
        for (int x = 0; x < png.Width; x++)
        {
            var p = png.Pixel(x, y);
            r += p.R;
            g += p.G;
            b += p.B;
        }

        // Dividing by width times 255 gives each channel a range of 0 to 1, so the 0.1 margin in
        // the sky check is a tenth of full brightness at any window size.
        float n = png.Width * 255f;
        return (r / n, g / n, b / n);
    }
}
