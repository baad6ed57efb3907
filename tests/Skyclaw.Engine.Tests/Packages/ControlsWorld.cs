using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Packages;

/// <summary>A fresh 1920×1080 world with a HUD canvas, an on-screen joystick at the bottom left and helpers
/// that play one frame of pointer, keys or gamepad.</summary>
internal sealed class ControlsWorld
{
    public const float Frame = 1f / 60f;

    public ControlsWorld(bool withJoystick = true)
    {
        Loop = new EngineLoop();
        Screen.Width = 1920;
        Screen.Height = 1080;
        Canvas = new GameObject("HUD").AddComponent<Canvas>();
        if (withJoystick)
        {
            var stick = new GameObject("JoyStick", Canvas.Transform);
            RectTransform.Of(stick).Place(AnchorPreset.BottomLeft, new Vector2(100f, -100f), new Vector2(300f));
            stick.AddComponent<Image>();
            Joystick = stick.AddComponent<TouchJoystick>();
            var knob = new GameObject("Knob", stick.Transform);
            Joystick.Knob = RectTransform.Of(knob).Place(AnchorPreset.Center, Vector2.Zero, new Vector2(120f));
        }

        Step();
    }

    public EngineLoop Loop { get; }

    public Canvas Canvas { get; }

    public TouchJoystick? Joystick { get; }

    /// <summary>The joystick's centre in window pixels.</summary>
    public Vector2 StickCentre => RectTransform.Of(Joystick!.GameObject).GetScreenRect().Center;

    public void Step(float seconds = Frame)
    {
        Input.BeginFrame();
        Loop.Step(seconds);
    }

    /// <summary>One frame with the pointer at <paramref name="pixels"/> and the mouse buttons as given.</summary>
    public void Pointer(Vector2 pixels, bool left, bool right = false, float seconds = Frame)
    {
        Input.BeginFrame();
        Input.SetPointer(pixels);
        Input.SetMouseButton(MouseButton.Left, left);
        Input.SetMouseButton(MouseButton.Right, right);
        Loop.Step(seconds);
    }

    /// <summary>A frame with exactly these keys held.</summary>
    public void Keys(params Key[] keys)
    {
        Input.BeginFrame();
        foreach (Key k in Enum.GetValues<Key>())
        {
            if (k is not Key.None and not Key.Count)
            {
                Input.SetKey(k, Array.IndexOf(keys, k) >= 0);
            }
        }

        Loop.Step(Frame);
    }
}

/// <summary>Adds up the turn axis at every physics step, as the player's controller reads it.</summary>
internal sealed class TurnMeter : Behaviour
{
    public float Total { get; private set; }

    public int Steps { get; private set; }

    protected override void FixedUpdate()
    {
        Total += TouchControls.GetAxis(TouchControls.MouseX);
        Steps++;
    }
}
