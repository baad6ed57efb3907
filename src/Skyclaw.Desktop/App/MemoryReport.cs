using System.Globalization;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>
/// One log line at each scene load with the process's memory and what the renderer's caches hold, so that a long
/// session (or the soak benchmark) shows whether level loads leave something behind.
/// </summary>
internal sealed class MemoryReport : IDisposable
{
    private readonly SceneRenderer _renderer;

    public MemoryReport(SceneRenderer renderer)
    {
        _renderer = renderer;
        SceneManager.SceneLoaded += Report;
    }

    public void Dispose() => SceneManager.SceneLoaded -= Report;

    private void Report(Scene scene)
    {
        double managed = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
        double resident = Environment.WorkingSet / (1024.0 * 1024.0);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Memory at the load of scene {scene.BuildIndex}: {resident:F0} MB resident, {managed:F0} MB managed; renderer holds {_renderer.CacheSizes}"));
    }
}
