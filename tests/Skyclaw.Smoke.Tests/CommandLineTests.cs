/*
 * Runs the app with argument lists and checks its exit code, its error lines and, in most tests,
 * its output. Exit code 2 means a refused argument or path, 1 means no display, and 0 means --help
 * or --version did its work. The two tables feed the theories: each row pairs the arguments with a
 * text that the single error line must contain. Every run here is made without a display, so an
 * exit code of 2 also shows that the refusal came ahead of the display check.
 */
namespace Skyclaw.Smoke.Tests;

/// <summary>The command line is checked before any window opens, so these need no display.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Each row breaks one rule: a number outside its range (levels 0 and 21), a value that does
    /// not parse, a wrong file ending, or options that clash. In the frames row, 11 is refused
    /// because the run ends after 10 frames.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["--level", "0"], "--level" },
        { ["--level", "21"], "--level" },
        { ["--level", "three"], "--level" },
        { ["--level", "3", "--free"], "--free" },
        { ["--window", "wide"], "--window" },
        { ["--window", "100x100"], "--window" },
        { ["--frames", "0"], "--frames" },
        { ["--animal", "-1"], "--animal" },
        { ["--screenshot", "shot.jpg"], ".png" },
        { ["--frames", "10", "--screenshot", "a.png", "--screenshot-frame", "11"], "--screenshot-frame" },
        { ["--screenshot-frame", "3"], "--screenshot" },
        { ["--audio-out", "sound.mp3"], ".wav" },
        { ["--demo", "--level", "2"], "--demo" },
        { ["--no-such-option"], "--no-such-option" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void A_bad_argument_gives_one_line_and_exit_code_2(string[] args, string named)
    {
        var r = AppRunner.Run(args, withoutDisplay: true);

        // Passing the result's own text as the message makes a failure show the run, not just that
        // two numbers differed.
        Assert.True(r.ExitCode == 2, r.ToString());
        // Assert.Single fails on no line as well as on several, then hands back the one line for
        // the checks below.
        var line = Assert.Single(r.ErrorLines);
        Assert.StartsWith("skyclaw: ", line, StringComparison.Ordinal);
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.Equal(string.Empty, r.Output.Trim());
    }

    /// <summary>Paths the app must refuse at once: "{dir}" is a fresh folder holding a file "a-file" and a folder
    /// "a-folder.png".</summary>
    public static TheoryData<string[], string> BadPaths => new()
    {
        { ["--script", ""], "--script" },
        { ["--script", "{dir}/a-folder.png"], "is a folder" },
        { ["--script", "{dir}/missing.txt"], "cannot be read" },
        { ["--script", "/dev/zero"], "not a regular file" },
        { ["@{dir}/a-folder.png"], "is a folder" },
        { ["@{dir}/missing.txt"], "cannot be read" },
        { ["@/dev/zero"], "not a regular file" },
        { ["@"], "'@'" },
        { ["--data-dir", "/dev/null"], "is a file, not a folder" },
        { ["--data-dir", "{dir}/a-file"], "is a file, not a folder" },
        { ["--data-dir", "{dir}/a-file/inside"], "cannot be made" },
        { ["--data-dir", "/proc/skyclaw-data"], "cannot be made" },
        { ["--data-dir", "/proc"], "cannot be written" },
        { ["--screenshot", "{dir}/a-folder.png"], "is a folder" },
        { ["--screenshot", "{dir}/a-file/shot.png"], "a-file is a file, not a folder" },
        { ["--screenshot", "/proc/shot.png"], "cannot be written" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_path_that_cannot_be_used_gives_one_line_and_exit_code_2_before_anything_runs(string[] args, string named)
    {
        using var dir = new TempFolder();
        // This plain file makes any path beneath it impossible to create, which the
        // "a-file/inside" and "a-file/shot.png" rows rely on. The folder's name ends in .png so
        // that --screenshot gets past the check of the ending and reaches the check for a folder.
        File.WriteAllText(dir.File("a-file"), "not a folder");
        Directory.CreateDirectory(dir.File("a-folder.png"));

        // The table is static and knows no folder, so the placeholder is filled in here:
        // "@{dir}/missing.txt" becomes "@", the folder's path and "/missing.txt". Rows such as
        // "/dev/zero" pass through unchanged.
        var r = AppRunner.Run(args.Select(a => a.Replace("{dir}", dir.Path, StringComparison.Ordinal)), withoutDisplay: true);

        Assert.True(r.ExitCode == 2, r.ToString());
        var line = Assert.Single(r.ErrorLines);
        Assert.StartsWith("skyclaw: ", line, StringComparison.Ordinal);
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.Equal(string.Empty, r.Output.Trim());
        // Only the two entries made above may remain, so a refused run must leave nothing at the
        // top of the folder. The names are sorted because the file system promises no order.
        Assert.Equal(["a-file", "a-folder.png"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_file_of_arguments_is_read_like_the_command_line()
    {
        using var dir = new TempFolder();
        // The file mixes a comment, an option with its value on the same line, a blank line and a
        // second option. The two options clash on purpose: an error naming both proves that both
        // lines were read as arguments.
        File.WriteAllText(dir.File("args.txt"), "# start in a level\n--level 3\n\n--free\n");

        var r = AppRunner.Run(["@" + dir.File("args.txt")], withoutDisplay: true);

        Assert.True(r.ExitCode == 2, r.ToString());
        Assert.Contains("--level and --free cannot be used together", Assert.Single(r.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_stamped_version_and_exits_0_without_starting()
    {
        // The product version can carry build data after a plus sign, which is cut off here:
        // "1.2.3+abc" is compared as "1.2.3".
        string stamped = System.Diagnostics.FileVersionInfo.GetVersionInfo(AppRunner.AppPath).ProductVersion!.Split('+')[0];

        var r = AppRunner.Run(["--version"], withoutDisplay: true);

        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal(stamped, r.Output.Trim());
        // The pattern is tied to the start only, so a suffix after the three numbers is still
        // accepted.
        Assert.Matches(@"^\d+\.\d+\.\d+", r.Output);
        Assert.Empty(r.ErrorLines);
    }

    [Fact]
    public void A_sound_file_that_cannot_be_created_is_refused_before_the_window_opens()
    {
        using var dir = new TempFolder();
        // The folders "missing/folder" do not exist, so the sound file cannot be created there.
        // The other arguments are valid, which leaves the sound file as the only reason for exit
        // code 2.
        var r = AppRunner.Run(["--demo", "--frames", "1", "--data-dir", dir.Path, "--audio-out", dir.File("missing/folder/run.wav")], withoutDisplay: true);

        Assert.True(r.ExitCode == 2, r.ToString());
        Assert.Contains("run.wav", Assert.Single(r.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var r = AppRunner.Run(["--help"], withoutDisplay: true);

        Assert.True(r.ExitCode == 0, r.ToString());
        foreach (var option in (string[])["--data-dir", "--window", "--fullscreen", "--level", "--free", "--animal", "--seed", "--frames", "--screenshot", "--screenshot-frame", "--audio-out", "--demo"])
        {
            Assert.Contains(option, r.Output, StringComparison.Ordinal);
        }
    }

    [LinuxFact]
    public void Without_a_display_it_says_so_and_exits_1_before_opening_a_window()
    {
        using var dir = new TempFolder();
        // These arguments are all valid, so the run gets as far as the display check and ends with
        // 1, not the 2 of a bad argument.
        var r = AppRunner.Run(["--demo", "--frames", "5", "--data-dir", dir.Path], withoutDisplay: true);

        Assert.True(r.ExitCode == 1, r.ToString());
        var line = Assert.Single(r.ErrorLines);
        Assert.Contains("DISPLAY", line, StringComparison.Ordinal);
        Assert.Contains("WAYLAND_DISPLAY", line, StringComparison.Ordinal);
    }
}
