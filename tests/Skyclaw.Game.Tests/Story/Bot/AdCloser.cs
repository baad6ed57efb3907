using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>What a player does about a full-screen advertisement: waits for its close button and taps it.</summary>
public static class AdCloser
{
    /// <summary>Taps the close button of the full-screen ad on screen, if one is up and its button shows; true if one was closed.</summary>
    public static bool CloseAny()
    {
        if (GameObject.Find("Ad Overlay") is not { } overlay)
        {
            return false;
        }

        foreach (var button in overlay.GetComponentsInChildren<Button>())
        {
            if (button.Name == "Close" && BotPilot.Press(button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True while a full-screen ad covers the game.</summary>
    public static bool Showing =>
        GameObject.Find("Ad Overlay") is { } overlay
        && overlay.Transform.Children.FirstOrDefault(t => t.Name == "Full-screen ads") is { } layer
        && layer.Children.Any(t => t.GameObject.ActiveSelf);
}
