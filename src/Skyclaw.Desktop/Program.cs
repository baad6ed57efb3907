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

        // Without a display the window library would crash the process; stop before touching it.
        if (!DisplayCheck.HasDisplay(out string? message))
        {
            Console.Error.WriteLine(message);
            return DisplayCheck.ExitNoDisplay;
        }

        return DesktopApp.Run(options);
    }
}
