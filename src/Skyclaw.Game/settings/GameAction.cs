namespace Skyclaw.Game.Settings;

/// <summary>Everything the player can do with a key or a pad control; each is bound separately for both.</summary>
public enum GameAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    TurnLeft,
    TurnRight,
    Run,
    Jump,
    Claw,
    Fire,
    FlyLand,
    AltitudeUp,
    AltitudeDown,
    Eat,
    Drink,
    Pause,
    TaskList,
    Map,
    Photo,
}
