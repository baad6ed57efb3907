namespace Skyclaw.Packaging.Tests;

/// <summary>A test of the Linux archive's shell scripts, which need a POSIX shell.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "The install scripts are for Linux.";
        }
    }
}

/// <summary>A table of cases for the Linux archive's shell scripts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "The install scripts are for Linux.";
        }
    }
}
