using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>A short note at the bottom of the screen that tells the player something happened (a screenshot was
/// saved); a new note replaces the one still showing. In play it keeps off the HUD's widgets.</summary>
public static class ScreenNote
{
    /// <summary>Narrower than the banner under it: in play, wider would lie over the stick or the fire button.</summary>
    public const float Width = 500f;

    private static GraphicsToast? _shown;

    public static string ScreenshotSaved(string path) => $"Screenshot saved\n{Path.GetFileName(path)}";

    public static GraphicsToast Show(string message)
    {
        if (_shown is { IsDestroyed: false } old)
        {
            GameObject.Destroy(old.GameObject);
        }

        Log.Info($"Note: {message.Replace('\n', ' ')}");
        _shown = GraphicsToast.Show(message, Width);
        var keep = _shown.GameObject.AddComponent<NoteClearance>();
        keep.Pill = RectTransform.Of(_shown.Transform.Find("GraphicsToast")!.GameObject);
        keep.Canvas = _shown.GameObject.GetComponent<Canvas>();
        return _shown;
    }
}
