namespace Skyclaw.Smoke.Tests;

/// <summary>A test that opens the app's window: skipped, saying how to enable it, when no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SmokeFactAttribute : FactAttribute
{
    public SmokeFactAttribute()
    {
        if (!DisplayEnvironment.CanOpenWindows)
        {
            Skip = DisplayEnvironment.HowToEnable;
        }
    }
}
