using System.Globalization;

namespace Skyclaw.Engine.Core;

/// <summary>
/// Asks the backend to save the frame being drawn as a PNG at the window's size. The request is taken after the
/// frame is drawn, so what the game hid in its update is not in the picture; the one who asked is told where it
/// went and whether it was written. One request a frame: a second one in the same frame is refused.
/// </summary>
public static class ScreenCapture
{
    private static string? _path;
    private static Action<string, bool>? _done;

    public static bool HasRequest => _path is not null;

    /// <summary>Asks for this frame to be saved to <paramref name="path"/>; false when a request is already waiting.</summary>
    public static bool Request(string path, Action<string, bool>? done = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_path is not null)
        {
            return false;
        }

        _path = path;
        _done = done;
        return true;
    }

    /// <summary>For the backend: the waiting request, which it must then <see cref="Report"/>.</summary>
    public static bool TakeRequest(out string path)
    {
        path = _path ?? string.Empty;
        return _path is not null;
    }

    /// <summary>For the backend: the request was carried out (or failed); the asker hears of it.</summary>
    public static void Report(bool saved)
    {
        var (path, done) = (_path, _done);
        _path = null;
        _done = null;
        if (path is not null)
        {
            done?.Invoke(path, saved);
        }
    }

    /// <summary>Drops a waiting request without telling anyone (a new world).</summary>
    public static void Clear()
    {
        _path = null;
        _done = null;
    }

    /// <summary>A new file name in the data folder's screenshots folder.</summary>
    public static string NextPath() =>
        Path.Combine(Application.DataPath, "screenshots", $"skyclaw-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png");
}
