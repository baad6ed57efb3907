/*
 * Checks how an animator stores and reads its controller's parameters, and what it does with names
 * or kinds that do not fit. While a controller is being built, mistakes throw ArgumentException;
 * once an animator is running, they are ignored and unknown names go to the log. Most tests read
 * values straight back without stepping, since setting a parameter takes effect at once.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using static Skyclaw.Engine.Tests.Animation.AnimationFixture;

namespace Skyclaw.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    /// <summary>
    /// Declares one parameter of each kind. The defaults differ from zero and false where one can
    /// be given, so a default that was lost would be noticed.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController("Params")
        .AddFloat("speed", 0.25f).AddInt("count", 3).AddBool("on", true).AddTrigger("go");

    [Fact]
    public void Parameters_start_at_their_defaults_and_keep_what_is_set()
    {
        // The loop is not kept because nothing here needs a step.
        new EngineLoop();
        var a = Body(Controller());
        Assert.Equal(0.25f, a.GetFloat("speed"));
        Assert.Equal(3, a.GetInteger("count"));
        Assert.True(a.GetBool("on"));
        Assert.False(a.GetBool("go"));

        a.SetFloat("speed", -0.7f);
        a.SetInteger("count", 9);
        a.SetBool("on", false);
        a.SetTrigger("go");
        Assert.Equal(-0.7f, a.GetFloat("speed"));
        Assert.Equal(9, a.GetInteger("count"));
        Assert.False(a.GetBool("on"));
        Assert.True(a.GetBool("go"));

        a.ResetTrigger("go");
        Assert.False(a.GetBool("go"));
    }

    [Fact]
    public void Ints_and_floats_stand_in_for_each_other_and_an_int_stays_whole()
    {
        new EngineLoop();
        var a = Body(Controller());
        a.SetFloat("count", 4.6f);
        // 4.6 is rounded to 5, not cut down to 4.
        Assert.Equal(5, a.GetInteger("count"));
        a.SetInteger("speed", 2);
        Assert.Equal(2f, a.GetFloat("speed"));
    }

    [Fact]
    public void Unknown_names_change_nothing_throw_nothing_and_are_reported_once()
    {
        new EngineLoop();
        Log.History.Clear();
        var a = Body(Controller());
        // Setters and getters share one report for a name: fifteen calls here and the GetFloat
        // below leave a single log line.
        for (int i = 0; i < 5; i++)
        {
            a.SetFloat("vertcal", 1f);
            a.SetTrigger("vertcal");
            _ = a.GetBool("vertcal");
        }

        a.Play("NoSuchState");
        a.Play("NoSuchState");
        Assert.Equal(0f, a.GetFloat("vertcal"));
        Assert.False(a.HasParameter("vertcal"));
        Assert.Equal(1, Log.History.Count("Body: controller \"Params\" has no parameter \"vertcal\""));
        Assert.Equal(1, Log.History.Count("Body: controller \"Params\" has no state \"NoSuchState\""));
    }

    [Fact]
    public void A_parameter_of_another_kind_is_left_alone()
    {
        new EngineLoop();
        var a = Body(Controller());
        a.SetBool("speed", true);
        // Zero is not taken as false: a number written to a bool is dropped, just as a bool
        // written to a float is.
        a.SetFloat("on", 0f);
        Assert.Equal(0.25f, a.GetFloat("speed"));
        Assert.True(a.GetBool("on"));
    }

    [Fact]
    public void Setting_a_bool_on_a_trigger_sets_or_clears_it()
    {
        new EngineLoop();
        var a = Body(Controller());
        a.SetBool("go", true);
        Assert.True(a.GetBool("go"));
        a.SetBool("go", false);
        Assert.False(a.GetBool("go"));
    }

    [Fact]
    public void An_animator_without_a_controller_ignores_everything()
    {
        var loop = new EngineLoop();
        Log.History.Clear();
        // Only the attempt to play a state is checked for a log line; reads fall back to zero and
        // to an empty state name.
        var a = new GameObject("Bare").AddComponent<Animator>();
        a.SetFloat("x", 1f);
        a.SetTrigger("y");
        a.Play("Z");
        loop.RunFor(0.1f);
        Assert.Equal(0f, a.GetFloat("x"));
        Assert.Equal(string.Empty, a.CurrentStateName);
        Assert.True(Log.History.Contains("Bare: the animator has no controller to play \"Z\""));
    }

    [Theory]
    [InlineData("speed", AnimatorConditionMode.True)]
    [InlineData("on", AnimatorConditionMode.Greater)]
    [InlineData("on", AnimatorConditionMode.Trigger)]
    [InlineData("missing", AnimatorConditionMode.True)]
    public void A_condition_on_a_missing_or_mismatched_parameter_is_refused_while_building(string parameter, AnimatorConditionMode mode)
    {
        var c = Controller();
        var a = c.AddState("A", Holding("A", 0f));
        var b = c.AddState("B", Holding("B", 0f));
        // The exception comes from When itself, so a bad condition is caught where it is written
        // and not when the state first plays. Its message has to name the parameter.
        var e = Assert.Throws<ArgumentException>(() => a.AddTransition(b).When(parameter, mode, 0f));
        Assert.Contains(parameter, e.Message);
    }

    [Fact]
    public void Duplicate_names_are_refused_while_building()
    {
        var c = Controller();
        c.AddState("A", Holding("A", 0f));
        Assert.Throws<ArgumentException>(() => c.AddFloat("speed"));
        // The clip has another name, so it is the state's name that has to be unique.
        Assert.Throws<ArgumentException>(() => c.AddState("A", Holding("A2", 0f)));
    }
}
