using L = Skyclaw.Engine.Animation.Procedural.CatLocomotionClips;

namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// State machines for the winged big cat. The body's controller is driven by the player's controller: the
/// stick's "vertical" and "horizontal" values blend standing, walking, running, backing off and sidestepping,
/// and the travel of those clips moves the body; triggers start the jump, strikes, fire, feeding and take-off;
/// "FlyEnd", "Grounded" and "Death" follow flight and death. The wings have their own controller with "fly".
/// One controller can be shared by any number of animators.
/// </summary>
public static class CatAnimations
{
    public const string Vertical = "vertical";
    public const string Horizontal = "horizontal";
    public const string Jump = "Jump";
    public const string Drink = "Drink";
    public const string Eat = "Eat";
    public const string ClawAttack = "ClawAttack";
    public const string RightAttack = "RightAttack";
    public const string LeftAttack = "LeftAttack";
    public const string FireAttack = "FireAttack";
    public const string Fly = "Fly";
    public const string FlyEnd = "FlyEnd";
    public const string Death = "Death";

    /// <summary>Set it each physics step from the body's ground contact: a flight that ends by touching
    /// the ground without a descent lands when it turns true.</summary>
    public const string Grounded = "Grounded";

    /// <summary>The wings' bool: flapping while true, folded otherwise.</summary>
    public const string WingsFly = "fly";

    public const string FootstepEvent = L.FootSound;

    /// <summary>The body's controller (states: Locomotion, Jump, Attack1 to Attack3, FireAttack, Eat, Drink,
    /// TakeOff, Fly, FlyDown, Land, Death).</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("BigCat")
            .AddFloat(Vertical).AddFloat(Horizontal)
            .AddTrigger(Jump).AddTrigger(Drink).AddTrigger(Eat)
            .AddTrigger(ClawAttack).AddTrigger(RightAttack).AddTrigger(LeftAttack).AddTrigger(FireAttack)
            .AddTrigger(Fly).AddBool(FlyEnd).AddBool(Death).AddBool(Grounded);

        var locomotion = c.AddState("Locomotion", Locomotion());
        var jump = c.AddState("Jump", L.Jump());
        var actions = new (string Trigger, AnimatorState State)[]
        {
            (ClawAttack, c.AddState("Attack1", CatActionClips.Claw())),
            (RightAttack, c.AddState("Attack2", CatActionClips.Strike(1f))),
            (LeftAttack, c.AddState("Attack3", CatActionClips.Strike(-1f))),
            (FireAttack, c.AddState("FireAttack", CatActionClips.FireBreath())),
            (Eat, c.AddState("Eat", CatActionClips.Eat())),
            (Drink, c.AddState("Drink", CatActionClips.Drink())),
        };
        var takeOff = c.AddState("TakeOff", CatFlightClips.TakeOff());
        var fly = c.AddState("Fly", CatFlightClips.Fly());
        var flyDown = c.AddState("FlyDown", CatFlightClips.FlyDown());
        var land = c.AddState("Land", CatFlightClips.Land());
        var death = c.AddState("Death", CatActionClips.Death());

        c.AddAnyStateTransition(death).WhenTrue(Death).WithDuration(0.15f);
        death.AddTransition(locomotion).WhenFalse(Death).WithDuration(0.4f);

        // Actions start from the ground states (a strike may restart itself); those asked for in the air
        // wait for the landing, and flight answers them by itself.
        var ground = new List<AnimatorState> { locomotion, land };
        foreach (var (_, state) in actions)
        {
            ground.Add(state);
        }

        foreach (var from in ground)
        {
            from.AddTransition(takeOff).WhenTrigger(Fly).WithDuration(0.15f);
            foreach (var (trigger, to) in actions)
            {
                from.AddTransition(to).WhenTrigger(trigger).WithDuration(0.12f);
            }
        }

        locomotion.AddTransition(jump).WhenTrigger(Jump).WithDuration(0.1f);
        land.AddTransition(jump).WhenTrigger(Jump).WithDuration(0.1f);
        jump.AddTransition(takeOff).WhenTrigger(Fly).WithDuration(0.15f);
        jump.AddTransition(locomotion).AfterExitTime(0.95f).WithDuration(0.15f);
        jump.AbsorbTriggers(Jump);
        foreach (var (_, state) in actions)
        {
            state.AddTransition(locomotion).AfterExitTime(0.92f).WithDuration(0.25f);
        }

        takeOff.AddTransition(fly).AfterExitTime(0.95f).WithDuration(0.2f);
        fly.AddTransition(flyDown).WhenFalse(FlyEnd).WithDuration(0.4f);
        fly.AddTransition(land).WhenTrue(FlyEnd).WhenTrue(Grounded).WithDuration(0.15f);
        flyDown.AddTransition(land).WhenTrue(FlyEnd).WithDuration(0.15f);
        land.AddTransition(locomotion).AfterExitTime(0.9f).WithDuration(0.2f);

        string[] groundRequests = [Jump, ClawAttack, RightAttack, LeftAttack, FireAttack, Eat, Drink, Fly];
        takeOff.AbsorbTriggers(groundRequests);
        fly.AbsorbTriggers(groundRequests);
        flyDown.AbsorbTriggers(groundRequests);
        death.AbsorbTriggers(groundRequests);
        return c;
    }

    /// <summary>The wings' controller: "Folded" while the bool "fly" is clear, "Flap" while it is set.</summary>
    public static AnimatorController CreateWingsController()
    {
        var c = new AnimatorController("Wings").AddBool(WingsFly);
        var folded = c.AddState("Folded", CatFlightClips.WingsFolded());
        var flap = c.AddState("Flap", CatFlightClips.WingsFlap());
        folded.AddTransition(flap).WhenTrue(WingsFly).WithDuration(0.3f);
        flap.AddTransition(folded).WhenFalse(WingsFly).WithDuration(0.5f);
        return c;
    }

    /// <summary>The stick's forward value up the plane, its sideways value across: standing in the middle,
    /// walking at half forward, running at full, backing off behind, sidestepping to the sides.</summary>
    private static BlendTree Locomotion()
    {
        var walk = L.Walk();
        return new BlendTree(Horizontal, Vertical)
            .Add(L.Idle(), 0f, 0f)
            .Add(walk, 0f, 0.5f)
            .Add(L.Run(), 0f, 1f)
            .Add(walk.Reversed("WalkBack"), 0f, -1f)
            .Add(L.Sidestep(1f), 1f, 0f)
            .Add(L.Sidestep(-1f), -1f, 0f)
            .Add(L.RunAside(1f), 1f, 1f)
            .Add(L.RunAside(-1f), -1f, 1f);
    }
}
