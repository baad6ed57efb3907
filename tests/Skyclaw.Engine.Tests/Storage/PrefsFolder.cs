using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

/// <summary>A fresh temporary folder that the preference store is pointed at, removed afterwards.</summary>
internal sealed class PrefsFolder : IDisposable
{
    public PrefsFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skyclaw-prefs-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string FilePath => System.IO.Path.Combine(Path, PrefsFile.FileName);

    /// <summary>What a fresh run of the game would read from the disk now, without touching the store in use.</summary>
    public PrefStore ReadBack() => new(new PrefsFile(Path));

    public string[] SetAsideFiles() => Directory.GetFiles(Path, PrefsFile.FileName + ".corrupt-*");

    /// <summary>Saves what the store still holds (so nothing recreates the folder later), then removes it.</summary>
    public void Dispose()
    {
        PlayerPrefs.Flush();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
