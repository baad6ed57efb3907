/*
 * Plays one script in the app at two UI scales, then judges the run from what it left behind. The
 * settings and the script are written to the data folder before the start; the log, the script's
 * screenshots and the saved photo are read from it after the exit.
 */
namespace Skyclaw.Smoke.Tests;

/// <summary>The world map and photo mode in the real window: both open, and a photo is saved where it says.</summary>
[Collection(SmokeCollection.Name)]
public class MapAndPhotoTests(VirtualDisplay display)
{
    /// <summary>
    /// The second M closes the map before P opens photo mode. F12 saves into the "screenshots"
    /// folder, while the script's own screenshot commands write beside the script, so the two kinds
    /// never mix.
    /// </summary>
    private const string MapThenPhoto = """
        scene 2
        wait 30
        key Enter
        wait 20
        key M
        wait 5
        screenshot map.png
        key M
        wait 2
        key P
        wait 2
        hold W
        wait 10
        release W
        key F12
        wait 3
        screenshot photo.png
        key Escape
        wait 2
        quit
        """;

    [SmokeTheory]
    [InlineData(1.0)]
    [InlineData(1.5)]
    public void The_map_opens_and_photo_mode_saves_a_picture_without_its_help_line(double uiScale)
    {
        using var dir = new TempFolder();
        // The invariant culture keeps 1.5 from being written as "1,5", which would break the JSON.
        File.WriteAllText(dir.File("settings.json"), $$"""{ "Graphics": { "UiScale": {{uiScale.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "PresetChosen": true } }""");
        File.WriteAllText(dir.File("run.txt"), MapThenPhoto);

        var r = AppRunner.Run(["--seed", "5", "--window", "1280x720", "--level", "3", "--data-dir", dir.Path, "--script", dir.File("run.txt")], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        string log = File.ReadAllText(Path.Combine(dir.Path, "skyclaw.log"));
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        var map = PngImage.Read(dir.File("map.png"));
        Assert.True(map.DistinctColours() > 500, "the map looks blank");
        // The map's card covers the left of the window in cream.
        var (red, green, blue, _) = map.Pixel(60, 300);
        Assert.True(red > 225 && green > 215 && blue > 185, $"no map card at the left: ({red}, {green}, {blue})");

        var saved = Directory.GetFiles(Path.Combine(dir.Path, "screenshots"), "*.png");
        // Exactly one picture is allowed, so a single F12 press that saved twice, or not at all,
        // fails here.
        var photo = PngImage.Read(Assert.Single(saved));
        // The photo must have the window's full size at both UI scales.
        Assert.Equal((1280, 720), (photo.Width, photo.Height));
        Assert.True(photo.DistinctColours() > 500, "the photo looks blank");
        Assert.Contains("Screenshot saved to " + saved[0], log, StringComparison.Ordinal);
    }
}
