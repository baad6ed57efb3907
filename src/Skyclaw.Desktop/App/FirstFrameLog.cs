using System.Diagnostics;
using System.Globalization;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Logs when the first frame of a newly loaded scene has been presented. A scene's first frame uploads its
/// meshes, pictures and fonts, so it can take longer than the load itself; this line is when the player sees
/// the scene and can use it.
/// </summary>
internal sealed class FirstFrameLog : IDisposable
{
    private Scene? _loaded;
    private long _loadedAt;

    public FirstFrameLog()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>After a frame has been presented.</summary>
    public void AfterPresent()
    {
        if (_loaded is not { } scene)
        {
            return;
        }

        _loaded = null;
        double ms = Stopwatch.GetElapsedTime(_loadedAt).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Scene {scene.BuildIndex} ({scene.Name}) first frame shown {ms:F0} ms after its load"));
    }

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        _loaded = scene;
        _loadedAt = Stopwatch.GetTimestamp();
    }
}
