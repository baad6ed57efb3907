/*
 * Starts the app and, while it runs, plays it from the drive callback with events sent through
 * xdotool. WaitForLine holds the input back until the log shows that start-up has got far enough,
 * and fixed pauses then give the app time to react between steps. The last click quits the app,
 * and only after that are the log, the preferences and the screenshot folder checked.
 */
using System.Diagnostics;

namespace Skyclaw.Smoke.Tests;

/// <summary>The real window played with real X input: quick clicks and key taps, each pressed and released
/// between two frames, count once; F12 says where the screenshot went; the menu's Quit closes and saves.</summary>
[Collection(SmokeCollection.Name)]
public class RealInputTests(VirtualDisplay display)
{
    // Points of the 1280×720 window at 100 % UI scale: the first start's name prompt and the main menu.
    private const int NameFieldX = 640, NameFieldY = 310;
    private const int SaveX = 640, SaveY = 407;
    private const int QuitX = 127, QuitY = 409;

    [XInputFact]
    public void Quick_clicks_and_taps_type_a_name_take_a_screenshot_and_quit()
    {
        using var dir = new TempFolder();
        string log = Path.Combine(dir.Path, "skyclaw.log");
        var input = new XInput(display.Display);

        // No settings or preferences are put in the folder, so the app comes up as on a first
        // start, with the name prompt that the clicks below aim at.
        var r = AppRunner.Run(["--seed", "5", "--window", "1280x720", "--data-dir", dir.Path], display.Display, withoutDisplay: false, drive: app =>
        {
            // This must come before any click, because it stores the window id that Click passes
            // on.
            input.FindWindow("Skyclaw");
            WaitForLine(app, log, "Graphics: ");
            Thread.Sleep(1500);
            input.Click(NameFieldX, NameFieldY);
            Thread.Sleep(300);
            input.Type("Ember");
            Thread.Sleep(300);
            // Three taps turn "Ember" into "Em", the name expected in the preferences. A lost tap
            // would leave "Emb" and one counted twice would leave "E".
            for (int i = 0; i < 3; i++)
            {
                input.Tap("BackSpace");
                Thread.Sleep(60);
            }

            Thread.Sleep(300);
            input.Click(SaveX, SaveY);
            Thread.Sleep(800);
            input.Tap("F12");
            Thread.Sleep(800);
            input.Click(QuitX, QuitY);
        });

        Assert.True(r.ExitCode == 0, r.ToString());
        string text = File.ReadAllText(log);
        Assert.DoesNotContain("[error]", text, StringComparison.Ordinal);
        Assert.Contains("s\tPlayerName\tEm\n", File.ReadAllText(Path.Combine(dir.Path, "prefs.txt")), StringComparison.Ordinal);
        Assert.Contains("Note: Screenshot saved skyclaw-", text, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "screenshots"), "skyclaw-*.png"));
    }

    /// <summary>
    /// Polls the log five times a second for up to 90 seconds. It also stops when the app exits, so
    /// a crash at start-up fails at once, with the same exception as a timeout.
    /// </summary>
    private static void WaitForLine(Process app, string log, string line)
    {
        var until = DateTime.UtcNow.AddSeconds(90);
        while (DateTime.UtcNow < until && !app.HasExited)
        {
            if (File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal))
            {
                return;
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException($"The app never wrote \"{line}\" to its log");
    }

    /// <summary>
    /// The app may still hold the log open for writing, so the file is opened with sharing that
    /// allows this; a plain File.ReadAllText could be refused.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
