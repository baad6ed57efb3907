/*
 * Gives a test its own uniquely named directory under the system temp path, created on
 * construction and deleted on Dispose; settings.json is absent until something writes it.
 */
namespace Skyclaw.Game.Tests.Settings;

/// <summary>A fresh temporary folder for one test's settings file, removed afterwards.</summary>
internal sealed class SettingsFolder : IDisposable
{
    public SettingsFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skyclaw-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File => System.IO.Path.Combine(Path, "settings.json");

    public string[] Copies() => Directory.GetFiles(Path, "settings.invalid-*.json");

    public void Write(string json) => System.IO.File.WriteAllText(File, json);

    public void Dispose()
    {
        // An IOException, for instance from a file still held open, leaves the folder behind
        // rather than failing the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
