using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>One result panel: its headline, the reward figure and its buttons.</summary>
public sealed class HudResultPanel(GameObject root, Label headline, Label reward, Button home, Button restart, Button? next, Button doubleReward)
{
    public GameObject Root { get; } = root;

    public Label Headline { get; } = headline;

    public Label Reward { get; } = reward;

    public Button Home { get; } = home;

    public Button Restart { get; } = restart;

    /// <summary>The next-level button (the level-complete panel only).</summary>
    public Button? Next { get; } = next;

    /// <summary>The place of the "double reward" video button; hidden until the rewarded ads are wired to it.</summary>
    public Button DoubleReward { get; } = doubleReward;
}
