/*
 * Copies the parsed options into the engine's static settings, then prepares the data folder, the
 * log and the optional WAV writer, in that order because the log lives in the folder. Apply stops
 * at the first failure, prints it to the error stream and returns false with an exit code in
 * failure.
 */
using Skyclaw.Desktop.Cli;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>Hands the command line to the game (launch settings, data folder, seed) and opens the files it names.</summary>
internal static class LaunchSetup
{
    public const string LogFileName = "skyclaw.log";

    public static bool Apply(LaunchOptions o, out WavWriter? wav, out int failure)
    {
        wav = null;
        failure = 0;
        LaunchSettings.DataDir = o.DataDir;
        // The parser accepts levels from 1 up, so 0 can stand for none given; animal 0 is a valid
        // choice, so its marker is -1.
        LaunchSettings.StartLevel = o.Level ?? 0;
        LaunchSettings.StartFree = o.Free;
        LaunchSettings.StartAnimal = o.Animal ?? -1;
        LaunchSettings.Seed = o.Seed;
        if (o.Seed is int seed)
        {
            GameRandom.Seed(seed);
        }

        if (o.DataDir is not null)
        {
            // Must come before the folder is created and the log opened, as both use DataPath.
            Application.DataPath = o.DataDir;
        }

        try
        {
            Directory.CreateDirectory(Application.DataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skyclaw: cannot use the data folder {Application.DataPath}: {e.Message}");
            failure = DesktopApp.ExitFailed;
            return false;
        }

        Log.OpenFile(Path.Combine(Application.DataPath, LogFileName));
        if (o.AudioOut is { } path)
        {
            // On success the caller receives the open writer through wav.
            wav = WavWriter.TryOpen(path, out string? error);
            if (wav is null)
            {
                Console.Error.WriteLine($"skyclaw: {error}");
                failure = LaunchCommand.ExitBadArguments;
                return false;
            }
        }

        return true;
    }
}
