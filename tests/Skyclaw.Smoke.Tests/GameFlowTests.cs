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
        // The menu's music is composed on a worker thread in real time, so a busy machine can take longer than any
        // fixed number of frames: wait for the menu itself, however long the splash shows.
        File.WriteAllText(dir.File("menu.txt"), "scene 1\nwait 30\nscreenshot menu.png\nquit\n");

        var r = AppRunner.Run(["--script", dir.File("menu.txt"), "--seed", "5", "--data-dir", dir.Path], display.Display);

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

    /// <summary>The player's way into a story level: name, Play, the beast, Story, the level; ads are closed.</summary>
    private static string FromTheMenuInto(int level, string confirm) => $"""
        click NameInput
        type Ember
        click SaveButton
        click PlayButton
        click ProceedButton
        dismiss Close
        click LevelsButton
        dismiss Close
        click Level{level}
        scene 2
        dismiss Close
        wait 30
        screenshot start.png
        {confirm}
        hold W
        wait 150
        release W
        screenshot moved.png
        quit
        """;

    [SmokeTheory]
    [InlineData(1, "click OK\nwait 20\nclick OK")] // the tutorial's welcome, then its first lesson
    [InlineData(2, "click OkButton")] // the level's objective
    public void A_player_gets_from_the_menu_into_a_story_level_and_walks(int level, string confirm)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("play.txt"), FromTheMenuInto(level, confirm));
        if (level > 1)
        {
            // A player who has won the levels before it.
            File.WriteAllText(dir.File("prefs.txt"), $"skyclaw-prefs 1\ni\tlvlunlock\t{level}\nend\t1\n");
        }

        var r = AppRunner.Run(["--script", dir.File("play.txt"), "--seed", "5", "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        string log = File.ReadAllText(Path.Combine(dir.Path, "skyclaw.log"));
        Assert.Contains("Scene 2 (Gameplay) loaded", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        var start = PngImage.Read(dir.File("start.png"));
        var moved = PngImage.Read(dir.File("moved.png"));
        Assert.True(start.DistinctColours() > 500, "the level's start looks blank");
        Assert.True(ShareChanged(start, moved) > 0.2, "walking for two and a half seconds changed little on the screen");
    }

    private static double ShareChanged(PngImage a, PngImage b)
    {
        int changed = 0, total = 0;
        for (int y = 0; y < a.Height; y += 4)
        {
            for (int x = 0; x < a.Width; x += 4)
            {
                var p = a.Pixel(x, y);
                var q = b.Pixel(x, y);
                total++;
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 48 ? 1 : 0;
            }
        }

        return (double)changed / total;
    }
}
