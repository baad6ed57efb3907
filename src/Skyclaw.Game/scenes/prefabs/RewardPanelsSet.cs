namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>The three outcome panels of a rewarded ad, all hidden when made, on their own canvas.</summary>
public sealed record RewardPanelsSet(GameObject Root, GameObject Reward, GameObject Skipped, GameObject Failed);
