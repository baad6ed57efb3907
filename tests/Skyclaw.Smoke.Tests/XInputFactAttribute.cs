namespace Skyclaw.Smoke.Tests;

/// <summary>A test that plays the app's window with real X input: skipped, saying why, without a display or xdotool.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XInputFactAttribute : FactAttribute
{
    public XInputFactAttribute()
    {
        if (!DisplayEnvironment.CanOpenWindows)
        {
            Skip = DisplayEnvironment.HowToEnable;
        }
        else if (DisplayEnvironment.XdotoolPath is null)
        {
            Skip = "Tests with real X input need xdotool (for example `apt-get install xdotool`).";
        }
    }
}
