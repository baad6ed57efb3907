using Skyclaw.Engine.Packages.TouchControls;

namespace Skyclaw.Game.Settings;

/// <summary>
/// Keeps the touch controls in step with the player's settings: the steering bindings, the dead zone and the
/// mouse's turning speed whenever they change, and the run (hold or toggle) every frame.
/// </summary>
public static class ControlsRuntime
{
    /// <summary>How far the movement keys tilt forward while walking: the brisk walk just short of the run,
    /// which keeps stamina filling (walking is the default, so it must not crawl).</summary>
    public const float WalkPace = 0.62f;

    private const float UsualDragDegreesPerPixel = 0.25f;

    private static TouchBindings? _applied;
    private static ControlsSettings? _from;
    private static int _keyboardVersion = -1;
    private static int _padVersion = -1;
    private static float _sensitivity = float.NaN;
    private static float _deadZone = float.NaN;
    private static bool _invert;
    private static bool _runToggled;

    /// <summary>Sends the settings to the touch controls now.</summary>
    public static void Apply(ControlsSettings controls)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var k = controls.Keyboard;
        var p = controls.Gamepad;
        _applied = new TouchBindings
        {
            Forward = [.. k.Get(GameAction.MoveForward)],
            Back = [.. k.Get(GameAction.MoveBack)],
            Left = [.. k.Get(GameAction.MoveLeft)],
            Right = [.. k.Get(GameAction.MoveRight)],
            TurnLeft = [.. k.Get(GameAction.TurnLeft)],
            TurnRight = [.. k.Get(GameAction.TurnRight)],
            PadForward = [.. p.Get(GameAction.MoveForward)],
            PadBack = [.. p.Get(GameAction.MoveBack)],
            PadLeft = [.. p.Get(GameAction.MoveLeft)],
            PadRight = [.. p.Get(GameAction.MoveRight)],
            PadTurnLeft = [.. p.Get(GameAction.TurnLeft)],
            PadTurnRight = [.. p.Get(GameAction.TurnRight)],
            InvertTurn = controls.InvertTurn,
            // A right button bound to an action is that action's alone: dragging with it must not also turn.
            RightButtonTurns = !k.IsBound(Key.MouseRight),
        };
        TouchControls.Bindings = _applied;
        TouchControls.DeadZone = controls.GamepadDeadZone;
        TouchControls.DragDegreesPerPixel = UsualDragDegreesPerPixel * controls.MouseSensitivity;
        _from = controls;
        _keyboardVersion = k.Version;
        _padVersion = p.Version;
        _sensitivity = controls.MouseSensitivity;
        _deadZone = controls.GamepadDeadZone;
        _invert = controls.InvertTurn;
        _runToggled = false;
    }

    /// <summary>Once a frame while playing: re-applies changed settings (or a new world's fresh controls) and
    /// sets the keys' pace from the run.</summary>
    public static void Tick()
    {
        var controls = GameSettings.Current.Controls;
        if (!ReferenceEquals(TouchControls.Bindings, _applied) || !ReferenceEquals(controls, _from)
            || controls.Keyboard.Version != _keyboardVersion || controls.Gamepad.Version != _padVersion
            || controls.MouseSensitivity != _sensitivity || controls.GamepadDeadZone != _deadZone || controls.InvertTurn != _invert)
        {
            Apply(controls);
        }

        KeyLabelSaver.Tick(GameSettings.Current);
        if (controls.RunMode == RunMode.Toggle && ActionInput.Down(GameAction.Run))
        {
            _runToggled = !_runToggled;
        }

        bool running = controls.RunMode switch
        {
            RunMode.Hold => ActionInput.Held(GameAction.Run),
            RunMode.Toggle => _runToggled,
            _ => true,
        };
        TouchControls.Bindings.KeyPace = running ? 1f : WalkPace;
    }
}
