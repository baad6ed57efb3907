using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>A short note at the bottom of the screen that tells the player something happened (a screenshot was
/// saved); a new note replaces the one still showing.</summary>
public static class ScreenNote
{
    private static GraphicsToast? _shown;

    public static string ScreenshotSaved(string path) => $"Screenshot saved: {Path.GetFileName(path)}";

    public static GraphicsToast Show(string message)
    {
        if (_shown is { IsDestroyed: false } old)
        {
            GameObject.Destroy(old.GameObject);
        }

        Log.Info($"Note: {message}");
        _shown = GraphicsToast.Show(message);
        return _shown;
    }
}
