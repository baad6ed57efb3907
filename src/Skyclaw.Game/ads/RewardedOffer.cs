namespace Skyclaw.Game.Ads;

/// <summary>The reward numbers that the reward buttons pass, and what the free-coins reward is worth.</summary>
public static class RewardedOffer
{
    /// <summary>1000 free coins (the main menu).</summary>
    public const int FreeCoins = 0;

    /// <summary>The level's coin reward doubled (the result panels).</summary>
    public const int DoubleCoins = 1;

    /// <summary>The triple reward: no button offers it, and it grants nothing.</summary>
    public const int TripleCoins = 2;

    public const int FreeCoinsAmount = 1000;

    /// <summary>How long the success, skipped and failure panels stay up.</summary>
    public const float PanelSeconds = 2f;
}
