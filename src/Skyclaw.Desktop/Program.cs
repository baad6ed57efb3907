/*
 * Parses the command line and runs the app, or returns the parser's exit code when there are no
 * options.
 */
using Skyclaw.Desktop.App;
using Skyclaw.Desktop.Cli;

namespace Skyclaw.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchCommand.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options is null)
        {
            return exitCode;
        }

        return DesktopApp.Run(options);
    }
}
