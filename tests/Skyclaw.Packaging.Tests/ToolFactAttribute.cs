namespace Skyclaw.Packaging.Tests;

/// <summary>A test that needs a program on the PATH (CI installs it); skipped, saying which, where it is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(params string[] tools)
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "The install scripts are for Linux.";
            return;
        }

        string[] missing = [.. tools.Where(t => !OnPath(t))];
        if (missing.Length > 0)
        {
            Skip = $"Needs {string.Join(" and ", missing)} (Debian: desktop-file-utils, appstream).";
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
