namespace Skyclaw.Game.Scenes.Ui;

/// <summary>The looks of the game's buttons, by what they do.</summary>
public enum ButtonStyle
{
    /// <summary>The main action of a screen (play, buy): amber.</summary>
    Primary,

    /// <summary>Going on or confirming (select, save): green.</summary>
    Confirm,

    /// <summary>A quieter action on a light panel: cream.</summary>
    Secondary,

    /// <summary>Rewards and videos: sky blue.</summary>
    Reward,

    /// <summary>Going back or closing: deep plum.</summary>
    Back,
}
