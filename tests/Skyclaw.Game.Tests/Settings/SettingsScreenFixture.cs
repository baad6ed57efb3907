using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Settings;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>
/// A fresh world with the settings screen over a menu canvas, settings read from a private folder, and helpers
/// that play keys, typed characters and mouse clicks on the screen's widgets.
/// </summary>
public abstract class SettingsScreenFixture : IDisposable
{
    public const float Frame = 0.02f;

    private readonly GameSettings _before = GameSettings.Current;

    protected SettingsScreenFixture()
    {
        Loop = new EngineLoop();
        ClassWideState.Reset();
        Input.Reset();
        Log.History.Clear();
        GameSettings.Current = GameSettings.LoadFrom(Folder.File);
        Screen.Width = 1920;
        Screen.Height = 1080;
        Canvas = UiBuild.Canvas("Menu");
    }

    protected EngineLoop Loop { get; }

    protected Canvas Canvas { get; }

    internal SettingsFolder Folder { get; } = new();

    protected static ControlsSettings Controls => GameSettings.Current.Controls;

    public void Dispose()
    {
        Restore();
        GameSettings.Current = _before;
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a test class changed beyond the settings (run first on dispose).</summary>
    protected virtual void Restore()
    {
    }

    protected SettingsScreen Open()
    {
        var screen = SettingsScreen.ShowIn(Canvas.Transform);
        Loop.Step(Frame);
        return screen;
    }

    protected void Press(SettingsScreen screen, string name)
    {
        Assert.True(Find(screen, name).GetComponent<Button>()!.Press(), name + " did not take the press");
        Loop.Step(Frame);
    }

    /// <summary>A frame with the key down (typing <paramref name="typed"/>, if any), then one with it up.</summary>
    protected void Key(Key key, string? typed = null)
    {
        Input.BeginFrame();
        Input.SetKey(key, true);
        if (typed is not null)
        {
            Input.AddTypedText(typed);
        }

        Loop.Step(Frame);
        Input.BeginFrame();
        Input.SetKey(key, false);
        Loop.Step(Frame);
    }

    /// <summary>Presses and releases a mouse button at a point (window pixels), a frame each.</summary>
    protected void Click(Vector2 at, MouseButton button = MouseButton.Left)
    {
        foreach (bool held in new[] { true, false })
        {
            Input.BeginFrame();
            Input.SetPointer(at);
            Input.SetMouseButton(button, held);
            Loop.Step(Frame);
        }
    }

    protected static Vector2 CenterOf(SettingsScreen screen, string name) => RectTransform.Of(Find(screen, name)).GetScreenRect().Center;

    protected static string Label(SettingsScreen screen, string name) => Find(screen, name).GetComponentInChildren<Label>(includeInactive: true)!.Text;

    protected static GameObject Find(SettingsScreen screen, string name) =>
        screen.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.GameObject.Name == name).GameObject;
}
