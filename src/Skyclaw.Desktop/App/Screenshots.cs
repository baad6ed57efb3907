using System.Globalization;
using Raylib_cs;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.App;

/// <summary>Saves what the window shows as a PNG. Call before the frame is presented (the back buffer is read).</summary>
internal static class Screenshots
{
    public static bool Save(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not saved: cannot make the folder for {path}: {e.Message}");
            return false;
        }

        // Draws still waiting in raylib's batch (the UI) must reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            Log.Info($"Screenshot saved to {path}");
        }
        else
        {
            Log.Error($"Screenshot not saved: could not write {path}");
        }

        return saved;
    }
}
