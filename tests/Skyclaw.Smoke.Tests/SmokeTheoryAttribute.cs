namespace Skyclaw.Smoke.Tests;

/// <summary>A table of cases that open the app's window: skipped like <see cref="SmokeFactAttribute"/> without a display.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SmokeTheoryAttribute : TheoryAttribute
{
    public SmokeTheoryAttribute()
    {
        if (!DisplayEnvironment.CanOpenWindows)
        {
            Skip = DisplayEnvironment.HowToEnable;
        }
    }
}
