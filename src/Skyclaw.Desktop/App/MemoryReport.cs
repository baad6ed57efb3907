using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Tidies memory at each scene load and logs one line about it. A level leaves large arrays behind (terrain,
/// navigation, meshes) that the collector frees but does not move, so the free space they leave is kept and the
/// process grows from level to level; one compacting collection, large objects included, while the new scene's
/// first frame is on the way gives it back. The line shows the process's memory and what the renderer's caches
/// hold, so that a long session (or the soak benchmark) shows whether level loads leave something behind.
/// </summary>
internal sealed class MemoryReport : IDisposable
{
    private readonly SceneRenderer _renderer;

    public MemoryReport(SceneRenderer renderer)
    {
        _renderer = renderer;
        SceneManager.SceneLoaded += AfterLoad;
    }

    public void Dispose() => SceneManager.SceneLoaded -= AfterLoad;

    private void AfterLoad(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double managed = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
        double resident = Environment.WorkingSet / (1024.0 * 1024.0);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Memory at the load of scene {scene.BuildIndex}: {resident:F0} MB resident, {managed:F0} MB managed (compacted in {clock.ElapsedMilliseconds} ms); renderer holds {_renderer.CacheSizes}"));
    }
}
