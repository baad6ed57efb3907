using System.Runtime;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Gives back the memory a scene load leaves behind. Building a scene makes large temporary arrays (heights,
/// grids, vertex lists) that the collector would keep committed, fragmented, for the rest of the run; one full,
/// compacting collection a few frames after the load (once the scene's first frames have built what they build
/// on start) returns them to the system. It falls while the scene is still coming in, so play never stutters.
/// </summary>
internal sealed class LoadMemoryTrim : IDisposable
{
    public const int FramesAfterLoad = 20;

    private int _countdown = -1;

    public LoadMemoryTrim()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>At the start of a frame, before anything of it runs.</summary>
    public void BeginFrame()
    {
        if (_countdown < 0 || --_countdown > 0)
        {
            return;
        }

        _countdown = -1;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => _countdown = FramesAfterLoad;
}
