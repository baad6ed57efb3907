using System.Diagnostics;
using System.Globalization;

namespace Skyclaw.Game.Tests.Plays;

/// <summary>
/// The test assembly run as a program plays one <see cref="IPlay"/>:
/// <c>dotnet Skyclaw.Game.Tests.dll --play Full.Type.Name [whole numbers for its constructor]</c>.
/// It prints the play's log, and on a failure a last line starting with <see cref="FailureMark"/>
/// that names the play, its seed and what went wrong; the exit code is 0 when the play passed.
/// </summary>
public static class PlayEntry
{
    public const string PlayOption = "--play";
    public const string FailureMark = "PLAY FAILED: ";

    /// <summary>The variable that names the process this play was started for; the play ends when it does.</summary>
    public const string ParentVariable = "SKYCLAW_PLAY_PARENT";

    public static int Main(string[] args)
    {
        if (args.Length < 2 || args[0] != PlayOption)
        {
            Console.Error.WriteLine($"usage: {PlayOption} <play type> [whole numbers for its constructor]");
            return 2;
        }

        var type = typeof(PlayEntry).Assembly.GetType(args[1]);
        if (type is null || !typeof(IPlay).IsAssignableFrom(type))
        {
            Console.Error.WriteLine($"{args[1]} is not a play of this assembly");
            return 2;
        }

        object[] numbers;
        try
        {
            numbers = [.. args.Skip(2).Select(a => (object)int.Parse(a, CultureInfo.InvariantCulture))];
        }
        catch (FormatException)
        {
            Console.Error.WriteLine($"the arguments of {args[1]} must be whole numbers: {string.Join(' ', args.Skip(2))}");
            return 2;
        }

        string name = PlayJob.Describe(type, args.Skip(2));
        EndWithParent();
        IPlay play;
        try
        {
            play = (IPlay)Activator.CreateInstance(type, numbers)!;
        }
        catch (Exception e)
        {
            Console.Out.WriteLine(Inner(e).ToString());
            Console.Out.WriteLine($"{FailureMark}{name} could not be set up: {Inner(e).Message.ReplaceLineEndings(" ")}");
            return 1;
        }

        using (play)
        {
            try
            {
                play.Play(Console.Out);
                return 0;
            }
            catch (Exception e)
            {
                Console.Out.WriteLine(e.ToString());
                Console.Out.WriteLine($"{FailureMark}{name}, seed {play.Seed}: {Inner(e).Message.ReplaceLineEndings(" ")}");
                return 1;
            }
        }
    }

    /// <summary>A test run that ends (or is stopped) before its plays leaves none of them playing on.</summary>
    private static void EndWithParent()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(ParentVariable), CultureInfo.InvariantCulture, out int id))
        {
            return;
        }

        DateTime started;
        try
        {
            using var parent = Process.GetProcessById(id);
            started = parent.StartTime;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Environment.Exit(3);
            return;
        }

        new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(500);
                if (!IsRunning(id, started))
                {
                    Environment.Exit(3);
                }
            }
        })
        { IsBackground = true, Name = "parent watch" }.Start();
    }

    private static bool IsRunning(int id, DateTime started)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited && process.StartTime == started;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static Exception Inner(Exception e) => e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
}
