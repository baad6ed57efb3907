/*
 * Checks that the UI scale in the settings file really changes what is drawn. The test writes the
 * settings and a click script into a fresh data folder, runs the app at a fixed window size, and
 * then samples one pixel of the screenshot the script took. That pixel is covered by the settings
 * card at the large scale and not at the small one.
 */
namespace Skyclaw.Smoke.Tests;

/// <summary>The settings screen's graphics page in the real window at the smallest and the largest UI scale.</summary>
[Collection(SmokeCollection.Name)]
public class SettingsScreenTests(VirtualDisplay display)
{
    /// <summary>
    /// The name has to be saved first because a new data folder holds no player. The screenshot
    /// path is relative and the picture is later read from the data folder.
    /// </summary>
    private const string OpenGraphicsPage = """
        # from the first start's name prompt to the graphics page
        click NameInput
        type Ember
        click SaveButton
        click SettingsButton
        click GRAPHICSTab
        wait 10
        screenshot settings.png
        quit
        """;

    [SmokeTheory]
    [InlineData(0.75, false)]
    [InlineData(1.5, true)]
    public void The_graphics_page_is_drawn_at_the_ui_scale_of_the_settings_file(double uiScale, bool cardReachesTheLeftEdge)
    {
        using var dir = new TempFolder();
        // Invariant formatting keeps the decimal point: a culture that writes 0,75 would make the
        // JSON invalid.
        File.WriteAllText(dir.File("settings.json"), $$"""{ "Graphics": { "UiScale": {{uiScale.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } }""");
        File.WriteAllText(dir.File("open.txt"), OpenGraphicsPage);

        var r = AppRunner.Run(["--seed", "5", "--window", "1280x720", "--data-dir", dir.Path, "--script", dir.File("open.txt")], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        string log = File.ReadAllText(Path.Combine(dir.Path, "skyclaw.log"));
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        var shot = PngImage.Read(dir.File("settings.png"));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 500, "the settings screen looks blank");
        // At 150 % the card spans nearly the whole window; at 75 % the dimmed menu shows beside it.
        var (red, green, blue, _) = shot.Pixel(40, 360);
        // Pixel (40, 360) is near the left edge at half the window's height. All three channels
        // must be bright, which separates the card from the dimmed menu.
        bool cream = red > 235 && green > 225 && blue > 195;
        // Comparing with the expected flag tests both directions, so a card drawn large at 75 %
        // fails too.
        Assert.True(cream == cardReachesTheLeftEdge, $"the pixel at the left edge is ({red}, {green}, {blue})");
    }
}
