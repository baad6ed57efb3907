/*
 * Feeds the app faulty script files and checks that each is refused with exit code 2 and a single
 * error line saying what is wrong. The runs hide the display, so the refusal must come before a
 * window is needed. A bad step is reported with its line number, while a script without steps or a
 * file that cannot be read gets a message of its own.
 */
namespace Skyclaw.Smoke.Tests;

/// <summary>A script is checked whole before any window opens: a wrong line is named and nothing starts.</summary>
public class ScriptFileTests
{
    public static TheoryData<string, string> BadScripts => new()
    {
        { "click PlayButton\nclik LevelsButton\n", "line 2: unknown step 'clik'" },
        { "key Q W\n", "line 1: 'Q W' is not a key name" },
        { "hold 5\n", "line 1: '5' is not a key name" },
        { "wait 0\n", "line 1: wait needs a whole number of frames" },
        { "wait soon\n", "line 1: wait needs a whole number" },
        { "scene -1\n", "line 1: scene needs a whole number" },
        { "screenshot shot.jpg\n", "line 1: screenshot needs a .png path" },
        { "click\n", "line 1: click needs the name of a button" },
        { "dismiss   \n", "line 1: dismiss needs the name of a button" },
        { "type\n", "line 1: type needs the text" },
        { "quit now\n", "line 1: quit takes nothing after it" },
        { "# only a comment\n\n", "no steps" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void A_wrong_script_is_refused_with_its_line(string text, string expected)
    {
        using var dir = new TempFolder();
        string path = dir.File("steps.txt");
        File.WriteAllText(path, text);

        var r = AppRunner.Run(["--script", path], withoutDisplay: true);

        Assert.True(r.ExitCode == 2, r.ToString());
        var line = Assert.Single(r.ErrorLines);
        Assert.StartsWith("skyclaw: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_script_file_is_refused()
    {
        using var dir = new TempFolder();

        // The folder exists but the file was never written, so reading it is what fails.
        var r = AppRunner.Run(["--script", dir.File("none.txt")], withoutDisplay: true);

        Assert.True(r.ExitCode == 2, r.ToString());
        Assert.Contains("cannot be read", Assert.Single(r.ErrorLines), StringComparison.Ordinal);
    }
}
