using System.Diagnostics;

namespace Skyclaw.Packaging.Tests;

/// <summary>The version a player reads with --version is the one the build sets, the same as the archives' names.</summary>
public class VersionOptionTests
{
    [Fact]
    public async Task The_version_option_prints_the_version_of_the_build_and_exits_0()
    {
        var psi = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Skyclaw.dll"));
        psi.ArgumentList.Add("--version");
        // No window may open for it: without a display the game would refuse to start at all.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");

        using var p = Process.Start(psi)!;
        var error = p.StandardError.ReadToEndAsync();
        string output = await p.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await p.WaitForExitAsync(timeout.Token);

        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {await error}");
        Assert.Equal(Checkout.Version, output.Trim());
        Assert.Equal("", await error);
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}
