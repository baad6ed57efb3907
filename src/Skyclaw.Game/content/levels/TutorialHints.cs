using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Content.Levels;

/// <summary>The line of keys under each of the tutorial's instructions, written from the player's bindings (or
/// the pad's, while one is connected).</summary>
internal static class TutorialHints
{
    private const string Gap = " · ";

    public static string Walk(ControlsSettings controls, bool pad)
    {
        string move = pad ? BindingLabel.Movement(controls, true) : string.Join(" ", Name(controls, false, GameAction.MoveForward),
            Name(controls, false, GameAction.MoveLeft), Name(controls, false, GameAction.MoveBack), Name(controls, false, GameAction.MoveRight));
        return $"{move} to walk{Gap}hold {Name(controls, pad, GameAction.Run)} to run{Gap}{Name(controls, pad, GameAction.TurnLeft)} {Name(controls, pad, GameAction.TurnRight)} to turn";
    }

    public static string Attack(ControlsSettings controls, bool pad) =>
        $"{Name(controls, pad, GameAction.Claw)} to strike{Gap}{Name(controls, pad, GameAction.Fire)} to breathe fire";

    private static string Name(ControlsSettings controls, bool pad, GameAction action) => KeyNames.Tag(controls, pad, action);
}
