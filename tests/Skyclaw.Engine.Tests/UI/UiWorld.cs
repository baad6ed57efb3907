using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

/// <summary>A fresh world with a window size, a canvas and helpers to build widgets and play pointer and keys.</summary>
internal sealed class UiWorld
{
    public const float Frame = 1f / 60f;

    public UiWorld(int width = 1920, int height = 1080)
    {
        Loop = new EngineLoop();
        Screen.Width = width;
        Screen.Height = height;
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public EngineLoop Loop { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui => UiSystem.Current;

    public GameObject Node(string name, Transform? parent = null) => Node(name, parent, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(100f));

    /// <summary>A UI object placed at a preset with an offset and size in reference units.</summary>
    public GameObject Node(string name, Transform? parent, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent ?? Canvas.Transform);
        RectTransform.Of(obj).Place(preset, position, size);
        return obj;
    }

    /// <summary>A button with an image, its top-left corner at <paramref name="position"/> (reference units).</summary>
    public Button Button(string name, Vector2 position, Vector2? size = null, Transform? parent = null, List<string>? clicks = null)
    {
        var obj = Node(name, parent, AnchorPreset.TopLeft, position, size ?? new Vector2(200f, 100f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        if (clicks is not null)
        {
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        return button;
    }

    public Image Panel(string name, Transform? parent = null)
    {
        var obj = new GameObject(name, parent ?? Canvas.Transform);
        RectTransform.Of(obj).Stretch();
        return obj.AddComponent<Image>();
    }

    /// <summary>One frame with the pointer at <paramref name="pixels"/> and the left button held or not.</summary>
    public void Pointer(Vector2 pixels, bool held)
    {
        Input.BeginFrame();
        Input.SetPointer(pixels);
        Input.SetMouseButton(MouseButton.Left, held);
        Loop.Step(Frame);
    }

    /// <summary>Presses and releases the left button at a point (two frames).</summary>
    public void Click(Vector2 pixels)
    {
        Pointer(pixels, true);
        Pointer(pixels, false);
    }

    public static Vector2 CenterOf(Component c) => RectTransform.Of(c.GameObject).GetScreenRect().Center;

    /// <summary>A frame with these keys held (each one newly pressed if it was up before).</summary>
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

    /// <summary>Taps keys: a frame with them down, then a frame with nothing held.</summary>
    public void Tap(params Key[] keys)
    {
        Keys(keys);
        Keys();
    }

    public void Type(string text)
    {
        Input.BeginFrame();
        Input.AddTypedText(text);
        Loop.Step(Frame);
    }

    public void Pad(GamepadButton button)
    {
        Input.BeginFrame();
        Input.SetGamepadButton(button, true);
        Loop.Step(Frame);
        Input.BeginFrame();
        Input.SetGamepadButton(button, false);
        Loop.Step(Frame);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            Loop.Step(Frame);
        }
    }
}
