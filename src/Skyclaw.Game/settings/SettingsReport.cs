namespace Skyclaw.Game.Settings;

/// <summary>What reading the settings file found wrong; every line is logged as it is found.</summary>
internal sealed class SettingsReport
{
    public SettingsReport(string fileName) => FileName = fileName;

    public string FileName { get; }

    /// <summary>Fields (or the whole file) that could not be used and were replaced by defaults.</summary>
    public int Problems { get; private set; }

    public void Problem(string message)
    {
        Problems++;
        Log.Warn($"{FileName}: {message}");
    }

    /// <summary>A warning about something that is kept as it is.</summary>
    public void Warning(string message) => Log.Warn($"{FileName}: {message}");

    public void Note(string message) => Log.Info($"{FileName}: {message}");
}
