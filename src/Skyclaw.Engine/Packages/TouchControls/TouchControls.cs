using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// The on-screen controls' virtual axes. "Horizontal" and "Vertical" run from −1 to 1: the on-screen joystick,
/// WASD or the arrow keys, and a gamepad's left stick (with a dead zone), added together and clamped. "Mouse X"
/// is a turn rate in degrees per physics step, at most <see cref="MaxTurn"/> either way: a drag on the right half
/// of the screen that starts outside every widget, the mouse moved while its right button is held, Q and E, or
/// the right stick.
/// <para>Every source counts only while a joystick is shown. The game hides its joystick whenever the player
/// must not steer (camera cuts, result panels, death), and the keys obey the same rule, so a keyboard player
/// cannot walk away during a cut either. Values set with <see cref="SetAxis"/> (tests, scripted demos) always
/// win until cleared.</para>
/// </summary>
public static class TouchControls
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";

    private static readonly Dictionary<string, float> Overrides = [];
    private static readonly HashSet<string> Warned = [];
    private static readonly List<TouchJoystick> Joysticks = [];
    private static readonly TurnTracker Turn = new();
    private static SteeringAxes _axes;
    private static long _axesFrame = -1;
    private static float _axesStep = float.NaN;

    /// <summary>Stick travel below this share of full tilt reads as 0; the rest is rescaled to 0 … 1.</summary>
    public static float DeadZone { get; set; } = 0.15f;

    /// <summary>Degrees per physics step while Q or E (or a full right stick) is held.</summary>
    public static float KeyTurnRate { get; set; } = 1.5f;

    /// <summary>Degrees turned per reference pixel (of a 1080-high screen) that a turning drag moves.</summary>
    public static float DragDegreesPerPixel { get; set; } = 0.25f;

    /// <summary>The largest turn rate "Mouse X" reports, in degrees per physics step.</summary>
    public static float MaxTurn { get; set; } = 3f;

    /// <summary>The keys and pad controls that steer and turn; a new world starts with the defaults.</summary>
    public static TouchBindings Bindings { get; set; } = new();

    /// <summary>What turns the player's keys, stick and turning into the axes; null feeds them straight through.
    /// A new world starts without one.</summary>
    public static ISteering? Steering { get; set; }

    /// <summary>True while at least one joystick is shown: only then do the controls steer.</summary>
    public static bool ControlsShown => Joysticks.Count > 0;

    /// <summary>True while a turning drag (left button, started on the right half, off the widgets) is held.</summary>
    public static bool IsTurnDragging => Turn.Dragging;

    /// <summary>The value of a named axis now; an unknown name is reported once and reads 0.</summary>
    public static float GetAxis(string axisName)
    {
        ArgumentNullException.ThrowIfNull(axisName);
        if (Overrides.TryGetValue(axisName, out float forced))
        {
            return forced;
        }

        switch (axisName)
        {
            case Horizontal:
                return ControlsShown ? Axes().Horizontal : 0f;
            case Vertical:
                return ControlsShown ? Axes().Vertical : 0f;
            case MouseX:
                return ControlsShown ? Axes().Turn : 0f;
            default:
                if (Warned.Add(axisName))
                {
                    Log.Warn($"TouchControls: there is no axis named \"{axisName}\" (known: \"{Horizontal}\", \"{Vertical}\", \"{MouseX}\"); it reads 0");
                }

                return 0f;
        }
    }

    /// <summary>Holds an axis at <paramref name="value"/> whatever the player does, until cleared (tests, demos).</summary>
    public static void SetAxis(string axisName, float value)
    {
        ArgumentNullException.ThrowIfNull(axisName);
        Overrides[axisName] = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Gives one axis back to the player.</summary>
    public static void ClearAxis(string axisName) => Overrides.Remove(axisName);

    /// <summary>Gives every axis back to the player.</summary>
    public static void ClearAxes() => Overrides.Clear();

    /// <summary>Fresh state for a new world and the pass that follows turning drags (after the UI's dispatch).</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Overrides.Clear();
        Joysticks.Clear();
        Turn.Reset();
        Bindings = new TouchBindings();
        Steering = null;
        _axesFrame = -1;
        loop.AddSystem(FramePhase.Ui, Turn.Track);
    }

    internal static void Register(TouchJoystick joystick)
    {
        if (!Joysticks.Contains(joystick))
        {
            Joysticks.Add(joystick);
        }
    }

    internal static void Unregister(TouchJoystick joystick) => Joysticks.Remove(joystick);

    private static Vector2 JoystickSum()
    {
        var sum = Vector2.Zero;
        foreach (var j in Joysticks)
        {
            sum += j.Value;
        }

        return sum;
    }

    /// <summary>The three axes now. Within a physics step they are worked out once, so the steering sees each
    /// step exactly once and all three axes agree; a read between steps (a test, a frame's Update) asks afresh.</summary>
    private static SteeringAxes Axes()
    {
        float step = Time.FixedTime;
        if (Time.InFixedStep && _axesFrame == Time.FrameCount && _axesStep.Equals(step))
        {
            return _axes;
        }

        var request = Request();
        var axes = Steering is { } steering ? steering.Steer(request) : SteeringAxes.Direct(request);
        float max = Math.Max(0f, MaxTurn);
        _axes = new SteeringAxes(
            Math.Clamp(Finite(axes.Horizontal), -1f, 1f),
            Math.Clamp(Finite(axes.Vertical), -1f, 1f),
            Math.Clamp(Finite(axes.Turn), -max, max));
        _axesFrame = Time.InFixedStep ? Time.FrameCount : -1;
        _axesStep = step;
        return _axes;
    }

    private static SteeringRequest Request()
    {
        var b = Bindings;
        var keys = new Vector2(
            KeyAxis(TouchBindings.AnyHeld(b.Right), TouchBindings.AnyHeld(b.Left)),
            KeyAxis(TouchBindings.AnyHeld(b.Forward), TouchBindings.AnyHeld(b.Back)));
        var stick = JoystickSum() + new Vector2(
            TouchBindings.Strongest(b.PadRight) - TouchBindings.Strongest(b.PadLeft),
            TouchBindings.Strongest(b.PadForward) - TouchBindings.Strongest(b.PadBack));
        return new SteeringRequest(keys, Math.Clamp(b.KeyPace, 0f, 1f), stick, TurnRate());
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    private static float KeyAxis(bool plus, bool minus) => (plus ? 1f : 0f) - (minus ? 1f : 0f);

    internal static float ApplyDeadZone(float value)
    {
        float dz = Math.Clamp(DeadZone, 0f, 0.95f);
        float magnitude = MathF.Abs(value);
        return magnitude <= dz ? 0f : MathF.Sign(value) * Math.Min(1f, (magnitude - dz) / (1f - dz));
    }

    private static float TurnRate()
    {
        var b = Bindings;
        float rate = KeyAxis(TouchBindings.AnyHeld(b.TurnRight), TouchBindings.AnyHeld(b.TurnLeft)) * KeyTurnRate;
        rate += (TouchBindings.Strongest(b.PadTurnRight) - TouchBindings.Strongest(b.PadTurnLeft)) * KeyTurnRate;
        rate += Turn.DragRate();
        rate = b.InvertTurn ? -rate : rate;
        float max = Math.Max(0f, MaxTurn);
        return Math.Clamp(rate, -max, max);
    }
}
