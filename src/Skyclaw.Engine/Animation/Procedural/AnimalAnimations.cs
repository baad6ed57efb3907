namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// The state machine of the wild animals: the bools "Walk" and "Run" choose standing, walking or running;
/// the trigger "Attack" starts a bite, "Death" a fall that holds, and "Idle" interrupts a bite or grazing.
/// Grazers crop grass now and then while they stand. A companion that only sets "Run" works the same way.
/// </summary>
public static class AnimalAnimations
{
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Idle = "Idle";
    public const string Attack = "Attack";
    public const string Death = "Death";

    /// <summary>States: Idle, Walk, Run, Attack, Death and, for grazers, EatGrass.</summary>
    public static AnimatorController CreateController(bool grazes = true)
    {
        var c = new AnimatorController(grazes ? "Grazer" : "Predator")
            .AddBool(Walk).AddBool(Run).AddTrigger(Idle).AddTrigger(Attack).AddTrigger(Death);
        var idle = c.AddState(Idle, AnimalClips.Idle());
        var walk = c.AddState(Walk, AnimalClips.Walk());
        var run = c.AddState(Run, AnimalClips.Run());
        var attack = c.AddState(Attack, AnimalClips.Attack());
        var death = c.AddState(Death, AnimalClips.Death());

        c.AddAnyStateTransition(death).WhenTrigger(Death).WithDuration(0.1f);
        death.AbsorbTriggers(Idle, Attack, Death);

        idle.AddTransition(run).WhenTrue(Run).WithDuration(0.2f);
        idle.AddTransition(walk).WhenTrue(Walk).WhenFalse(Run).WithDuration(0.25f);
        walk.AddTransition(run).WhenTrue(Run).WithDuration(0.2f);
        walk.AddTransition(idle).WhenFalse(Walk).WhenFalse(Run).WithDuration(0.25f);
        run.AddTransition(walk).WhenFalse(Run).WhenTrue(Walk).WithDuration(0.25f);
        run.AddTransition(idle).WhenFalse(Run).WhenFalse(Walk).WithDuration(0.3f);

        // Moving animals answer "Idle" through their bools; a standing one is idle already.
        idle.AbsorbTriggers(Idle);
        walk.AbsorbTriggers(Idle);
        run.AbsorbTriggers(Idle);

        foreach (var from in new[] { idle, walk, run })
        {
            from.AddTransition(attack).WhenTrigger(Attack).WithDuration(0.1f);
        }

        attack.AddTransition(idle).WhenTrigger(Idle).WithDuration(0.2f);
        attack.AddTransition(idle).AfterExitTime(0.92f).WithDuration(0.2f);

        if (grazes)
        {
            var graze = c.AddState("EatGrass", AnimalClips.EatGrass());
            idle.AddTransition(graze).AfterExitTime(2f).WhenFalse(Walk).WhenFalse(Run).WithDuration(0.4f);
            graze.AddTransition(run).WhenTrue(Run).WithDuration(0.2f);
            graze.AddTransition(walk).WhenTrue(Walk).WithDuration(0.3f);
            graze.AddTransition(attack).WhenTrigger(Attack).WithDuration(0.1f);
            graze.AddTransition(idle).WhenTrigger(Idle).WithDuration(0.3f);
            graze.AddTransition(idle).AfterExitTime(0.95f).WithDuration(0.4f);
        }

        return c;
    }
}
