namespace Skyclaw.Smoke.Tests;

/// <summary>A test of behaviour only Linux has (the display check).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Only Linux checks DISPLAY and WAYLAND_DISPLAY before opening a window.";
        }
    }
}
