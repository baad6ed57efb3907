using System.Globalization;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>How one simulated network behaves, so every path of the game's fallback chain can be tried.</summary>
public sealed class AdNetworkSimulation
{
    private float _fill = 1f;
    private float _latency = 1f;

    /// <summary>Probability (0 to 1) that a load finds an ad; rolled with <see cref="GameRandom"/>.</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Real seconds a load takes; ads keep loading while the game is paused.</summary>
    public float LatencySeconds
    {
        get => _latency;
        set => _latency = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Rolls whether a load finds an ad.</summary>
    internal bool RollFill() => GameRandom.Value < _fill;

    internal string NoFillMessage =>
        string.Create(CultureInfo.InvariantCulture, $"No fill: the network had no ad to serve (fill rate {_fill:0.##})");
}
