using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// Puts the rewarded ads into the scenes. The main menu's two video buttons play the video network's rewarded
/// placement for the free coins; it is the first rewarded component a new player meets, so it also creates their
/// starting balance. The result panels' "double reward" buttons play the primary network's rewarded ad.
/// </summary>
public static class RewardPanelsWiring
{
    public const string MenuRewardLine = "+1000 coins";
    public const string HudRewardLine = "Your level reward is doubled";

    /// <summary>Adds the menu's rewarded video and binds <see cref="MainMenu.TopVedioButton"/> and
    /// <see cref="MainMenu.BottomVediobutton"/> to the free coins.</summary>
    public static RewardedVideo ForMenu(MainMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var panels = RewardPanels.Create(MenuRewardLine);
        panels.Root.Name = "RewardedVideo";
        var video = panels.Root.AddComponent<RewardedVideo>();
        video.Reward = panels.Reward;
        video.Skipped = panels.Skipped;
        video.Failed = panels.Failed;
        video.ShowDialogues = true;
        foreach (var button in new[] { menu.TopVedioButton, menu.BottomVediobutton })
        {
            Bind(button, () => video.ShowRewardedVideo(RewardedOffer.FreeCoins));
        }

        return video;
    }

    /// <summary>Adds the gameplay scene's rewarded ad with its panels and binds each result panel's double-reward
    /// button to it; the buttons hide once the reward has been doubled.</summary>
    public static RewardedAdManager ForHud(HudWidgets hud, GameUIManager ui)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(ui);
        var panels = RewardPanels.Create(HudRewardLine);
        panels.Root.Name = "RewardedAdManager";
        var outcome = panels.Root.AddComponent<RewardAdPanels>();
        outcome.Reward = panels.Reward;
        outcome.Skipped = panels.Skipped;
        outcome.Failed = panels.Failed;
        var manager = panels.Root.AddComponent<RewardedAdManager>();

        var buttons = new[] { hud.LevelComplete.DoubleReward, hud.LevelFailed.DoubleReward, hud.FreeModeComplete.DoubleReward };
        foreach (var button in buttons)
        {
            button.OnClick.AddListener(() => manager.ShowRewardedAd(RewardedOffer.DoubleCoins));
            button.GameObject.SetActive(true);
        }

        ui.DoubleRewardButtons = [.. buttons.Select(b => b.GameObject)];
        return manager;
    }

    private static void Bind(GameObject? buttonObject, Action press)
    {
        if (buttonObject?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(press);
        }
        else
        {
            Log.Warn($"RewardPanelsWiring: '{buttonObject?.Name ?? "a video button"}' has no button to bind");
        }
    }
}
