namespace Skyclaw.Engine.Tests.Storage;

/// <summary>A test that needs the devices of a Unix system (/dev/zero).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            Skip = "Only Unix systems have /dev/zero.";
        }
    }
}
