using System.Runtime.InteropServices;
using Raylib_cs;
using Skyclaw.Desktop.Audio;
using Skyclaw.Desktop.Cli;
using Skyclaw.Desktop.Demo;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Desktop.Script;
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.Storage;
using Skyclaw.Game;
using Skyclaw.Game.Settings;

namespace Skyclaw.Desktop.App;

/// <summary>The window and its frame loop: read input, step the world (which draws), feed the sound, present.</summary>
internal sealed class DesktopApp
{
    public const int ExitFailed = 1;
    private const float FixedFrameSeconds = 1f / 60f;

    private readonly LaunchOptions _options;
    /// <summary>
    /// Set in RunWindow before PrepareWindow and RunFrames use it.
    /// </summary>
    private DisplayApplier _display = null!;
    /// <summary>
    /// Goes up at the top of each pass, so the first frame is 1 and --style frame options count
    /// from 1 as well.
    /// </summary>
    private int _frame;
    /// <summary>
    /// Covers only the screenshot requested through the options; F12 pictures do not set it.
    /// </summary>
    private bool _screenshotTaken;

    private DesktopApp(LaunchOptions options)
    {
        _options = options;
    }

    public static int Run(LaunchOptions options)
    {
        // The wav writer belongs to this class until SoundOutput.Open receives it, so the early
        // exits after this point dispose it themselves.
        if (!LaunchSetup.Apply(options, out var wav, out int failure))
        {
            return failure;
        }

        // Without a display the window library would crash the process; stop before touching it.
        if (!DisplayCheck.HasDisplay(out string? message))
        {
            Console.Error.WriteLine(message);
            wav?.Dispose();
            return DisplayCheck.ExitNoDisplay;
        }

        return new DesktopApp(options).RunWindow(wav);
    }

    private int RunWindow(WavWriter? wav)
    {
        // The first line of every run's log says which build it is, for a player's bug report. It comes after the
        // launch checks, so a refused launch still prints its one error line alone.
        Log.Info($"{GameVersion.Title} ({RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.OSDescription})");
        RaylibLog.Install();
        if (!_options.Demo)
        {
            // The window opens as the player left it: the settings are read before it exists.
            GraphicsDisplay.PublishFromFile();
            GameEntry.PrepareAhead();
        }

        _display = new DisplayApplier(_options);
        // The sound device opens and the UI's fonts are rasterised on workers while the window opens here.
        var sound = SoundOutput.Open(wav);
        UiFonts.PrepareAhead();
        Raylib.SetConfigFlags(_display.OpenFlags);
        Raylib.InitWindow(_display.OpenWidth, _display.OpenHeight, "Skyclaw");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("skyclaw: the window could not be opened (see the log above).");
            sound.Dispose();
            return ExitFailed;
        }

        PrepareWindow();
        int code;
        using (sound)
        {
            var loop = new EngineLoop();
            FrameCheck.RendererName = GlRenderer.Name;
            using var renderer = new SceneRenderer();
            using var memory = new MemoryReport(renderer);
            loop.AddSystem(FramePhase.Draw, renderer.Draw);
            // Listening before the content starts: a level opened from the command line loads right away.
            using var trim = new LoadMemoryTrim();
            using var firstFrames = new FirstFrameLog();
            code = StartContent(loop) ? RunFrames(loop, sound, trim, firstFrames) : ExitFailed;
            Application.Quit();
            Application.NotifyQuitting();
            PlayerPrefs.Flush();
        }

        Raylib.CloseWindow();
        Log.Info($"Skyclaw closed after {_frame} frames.");
        Log.CloseFile();
        return code;
    }

    private void PrepareWindow()
    {
        // Esc belongs to the game (pause), not to raylib's "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        MousePressLatch.Install();
        var icon = WindowIcon.Create();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        Raylib.SetWindowMinSize(640, 360);
        _display.AfterOpen();
    }

    private bool StartContent(EngineLoop loop)
    {
        try
        {
            if (_options.Demo)
            {
                DemoScene.Build(_options.Seed ?? 7);
            }
            else
            {
                GameEntry.Start(loop);
            }

            // Any exception while starting ends in false, which RunWindow turns into ExitFailed
            // after the normal teardown.
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The game could not start: {e}");
            Console.Error.WriteLine($"skyclaw: the game could not start: {e.Message}");
            return false;
        }
    }

    private int RunFrames(EngineLoop loop, SoundOutput sound, LoadMemoryTrim trim, FirstFrameLog firstFrames)
    {
        var meter = new FrameMeter();
        var check = new FrameCheckRunner(_display);
        var script = _options.Script is null ? null : new ScriptPlayer(_options.Script);
        while (!Raylib.WindowShouldClose())
        {
            _frame++;
            trim.BeginFrame();
            meter.BeginFrame(_frame);
            check.BeginFrame();
            InputReader.Read();
            script?.BeforeStep();
            UpdateScreen();
            float seconds = _options.Frames is null ? Raylib.GetFrameTime() : FixedFrameSeconds;
            Raylib.BeginDrawing();
            loop.Step(seconds);
            sound.Pump(seconds);
            bool last = _frame >= (_options.Frames ?? int.MaxValue) || Application.QuitRequested || script?.WantsQuit == true;
            TakeScreenshots(last);
            script?.AfterDraw(Screenshots.Save);
            Raylib.EndDrawing();
            firstFrames.AfterPresent();
            if (last)
            {
                break;
            }
        }

        meter.Report(_frame);
        if (script is { Failed: true })
        {
            return ExitFailed;
        }

        if (script is { Done: false })
        {
            Log.Error($"The script was not finished when the window closed after {_frame} frames.");
            return ExitFailed;
        }

        if (_options.ScreenshotPath is not null && !_screenshotTaken)
        {
            Log.Error($"No screenshot was saved: the window closed before frame {_options.ScreenshotFrame?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "the last"}.");
            return ExitFailed;
        }

        return _options.ScreenshotPath is not null && !File.Exists(_options.ScreenshotPath) ? ExitFailed : LaunchCommand.ExitOk;
    }

    private void UpdateScreen()
    {
        // A binding waiting for its key takes F11 and F12 as that key.
        bool free = !UiSystem.Current.KeysCaptured;
        _display.Update(f11Pressed: free && Input.GetKeyDown(Key.F11));

        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        Screen.Focused = Raylib.IsWindowFocused();
    }

    private void TakeScreenshots(bool lastFrame)
    {
        if (_options.ScreenshotPath is { } path && !_screenshotTaken && (_options.ScreenshotFrame == _frame || (_options.ScreenshotFrame is null && lastFrame)))
        {
            _screenshotTaken = Screenshots.Save(path);
        }

        // F12 anywhere; photo mode asks for its own shots (F12 or a click) with the same request, so a press there
        // saves one picture and the mode says where.
        if (Input.GetKeyDown(Key.F12) && !UiSystem.Current.KeysCaptured)
        {
            ScreenCapture.Request(ScreenCapture.NextPath(), static (shot, saved) =>
                ScreenNote.Show(saved ? ScreenNote.ScreenshotSaved(shot) : "The screenshot could not be saved (see the log)"));
        }

        if (ScreenCapture.TakeRequest(out string requested))
        {
            ScreenCapture.Report(Screenshots.Save(requested));
        }
    }
}
