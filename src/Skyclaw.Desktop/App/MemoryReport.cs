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
/// The first scene has nothing before it to give back, and the world is being generated on workers meanwhile: it
/// is not compacted (the load trim a few frames on still is), so the splash's first frame is not held up.
/// </summary>
internal sealed class MemoryReport : IDisposable
{
    private readonly SceneRenderer _renderer;
    private bool _sceneBefore;

    public MemoryReport(SceneRenderer renderer)
    {
        _renderer = renderer;
        SceneManager.SceneLoaded += AfterLoad;
    }

    public void Dispose() => SceneManager.SceneLoaded -= AfterLoad;

    private void AfterLoad(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        bool compacted = _sceneBefore;
        _sceneBefore = true;
        if (compacted)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        double managed = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
        double resident = Environment.WorkingSet / (1024.0 * 1024.0);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Memory at the load of scene {scene.BuildIndex}: {resident:F0} MB resident, {managed:F0} MB managed ({(compacted ? $"compacted in {clock.ElapsedMilliseconds} ms" : "not compacted: the first scene")}); renderer holds {_renderer.CacheSizes}"));
    }
}
