namespace Skyclaw.Smoke.Tests;

/// <summary>The real game in a real window: from the splash to the menu, and straight into play.</summary>
[Collection(SmokeCollection.Name)]
public class GameFlowTests(VirtualDisplay display)
{
    [SmokeFact]
    public void The_splash_hands_over_to_the_main_menu()
    {
        using var dir = new TempFolder();
        var shot = dir.File("menu.png");

        var r = AppRunner.Run(["--frames", "600", "--seed", "5", "--screenshot", shot, "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        string log = File.ReadAllText(Path.Combine(dir.Path, "skyclaw.log"));
        Assert.Contains("Scene 0 (Splash) loaded", log, StringComparison.Ordinal);
        Assert.Contains("Scene 1 (MainMenu) loaded", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        Assert.True(PngImage.Read(shot).DistinctColours() > 500, "the menu screen looks blank");
    }

    [SmokeTheory]
    [InlineData("--free")]
    [InlineData("--level", "2")]
    public void Starting_straight_in_play_reaches_the_gameplay_scene(params string[] start)
    {
        using var dir = new TempFolder();
        var shot = dir.File("play.png");

        var r = AppRunner.Run([.. start, "--frames", "180", "--seed", "5", "--screenshot", shot, "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        string log = File.ReadAllText(Path.Combine(dir.Path, "skyclaw.log"));
        Assert.Contains("Scene 2 (Gameplay) loaded", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        Assert.True(PngImage.Read(shot).DistinctColours() > 500, "the play screen looks blank");
    }
}
