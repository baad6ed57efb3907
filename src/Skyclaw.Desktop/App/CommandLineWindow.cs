using Skyclaw.Desktop.Cli;

namespace Skyclaw.Desktop.App;

/// <summary>Whether the command line chose the window's size for this run.</summary>
internal static class CommandLineWindow
{
    public static bool Given(LaunchOptions options) =>
        options.Width != LaunchOptions.DefaultWidth || options.Height != LaunchOptions.DefaultHeight;
}
