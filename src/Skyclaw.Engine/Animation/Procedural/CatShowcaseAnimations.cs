using L = Skyclaw.Engine.Animation.Procedural.CatLocomotionClips;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// The state machine of the big cats shown in the menu: the shop's models roar while the bool "Roar" is set,
/// and the model driven by on-screen buttons walks, backs off, turns, runs, jumps and claws while the bools
/// "Forward", "BackWard", "Right", "Left", "Run", "Jump" and "ClawAttack" are held.
/// </summary>
public static class CatShowcaseAnimations
{
    public const string Forward = "Forward";
    public const string BackWard = "BackWard";
    public const string Right = "Right";
    public const string Left = "Left";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string ClawAttack = "ClawAttack";
    public const string Roar = "Roar";

    private const float TurnSpeed = 70f;

    /// <summary>States: Idle, Walk, WalkBack, Run, TurnRight, TurnLeft, Jump, Attack1, Roar, RoarEnd.</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("BigCatShowcase")
            .AddBool(Forward).AddBool(BackWard).AddBool(Right).AddBool(Left)
            .AddBool(Run).AddBool(Jump).AddBool(ClawAttack).AddBool(Roar);
        var walk = L.Walk();
        var idle = c.AddState("Idle", L.Idle());
        var walking = c.AddState("Walk", walk);
        var back = c.AddState("WalkBack", walk.Reversed("WalkBack"));
        var running = c.AddState("Run", L.Run());
        var turnRight = c.AddState("TurnRight", walk.WithTravel("TurnRight", RootMotionCurve.Constant(0f, 0f, 0.6f), TurnSpeed));
        var turnLeft = c.AddState("TurnLeft", walk.WithTravel("TurnLeft", RootMotionCurve.Constant(0f, 0f, 0.6f), -TurnSpeed));
        var jump = c.AddState("Jump", L.Jump());
        var claw = c.AddState("Attack1", CatActionClips.Claw());
        var roar = c.AddState("Roar", CatActionClips.Roar());
        var roarEnd = c.AddState("RoarEnd", L.Idle());

        // The first request that holds wins, in this order; a state never restarts itself this way.
        var moving = new[] { idle, walking, back, running, turnRight, turnLeft, roarEnd };
        foreach (var from in moving)
        {
            Link(from, jump, t => t.WhenTrue(Jump));
            Link(from, claw, t => t.WhenTrue(ClawAttack));
            if (from != roarEnd)
            {
                Link(from, roar, t => t.WhenTrue(Roar));
            }

            Link(from, running, t => t.WhenTrue(Forward).WhenTrue(Run));
            Link(from, walking, t => t.WhenTrue(Forward).WhenFalse(Run));
            Link(from, back, t => t.WhenTrue(BackWard));
            Link(from, turnRight, t => t.WhenTrue(Right));
            Link(from, turnLeft, t => t.WhenTrue(Left));
            if (from != roarEnd)
            {
                Link(from, idle, t => t.WhenFalse(Forward).WhenFalse(BackWard).WhenFalse(Right).WhenFalse(Left));
            }
        }

        jump.AddTransition(idle).AfterExitTime(0.95f).WithDuration(0.15f);
        claw.AddTransition(idle).AfterExitTime(0.92f).WithDuration(0.25f);

        // One roar per request: afterwards the cat stands until "Roar" is cleared.
        roar.AddTransition(roarEnd).AfterExitTime(0.95f).WithDuration(0.3f);
        roarEnd.AddTransition(idle).WhenFalse(Roar).WithDuration(0.2f);
        return c;
    }

    private static void Link(AnimatorState from, AnimatorState to, Func<AnimatorTransition, AnimatorTransition> conditions)
    {
        if (from != to)
        {
            conditions(from.AddTransition(to).WithDuration(0.2f));
        }
    }
}
