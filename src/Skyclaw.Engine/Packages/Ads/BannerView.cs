using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>A banner of the primary network. Once loaded it is displayed at its position without a further call,
/// until it is destroyed. A click raises opening, leaving the application (the house link opens) and closed.</summary>
public sealed class BannerView : PrimaryAd
{
    private BannerStrip? _strip;

    public BannerView(string unitId, AdSize size, AdPosition position)
        : base(unitId)
    {
        ArgumentNullException.ThrowIfNull(size);
        if (!Enum.IsDefined(position))
        {
            throw new ArgumentOutOfRangeException(nameof(position), position, "A banner position is 0 (top) to 6 (centre).");
        }

        Size = size;
        Position = position;
    }

    public event Action? OnAdLeavingApplication;

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>True while the banner strip is on the screen.</summary>
    public bool IsDisplayed => _strip is { IsClosed: false };

    /// <summary>The strip on the screen, or null (tests press it).</summary>
    public BannerStrip? Strip => IsDisplayed ? _strip : null;

    private protected override void Loaded()
    {
        _strip?.Remove();
        _strip = AdsRuntime.Current.Overlay.ShowBanner(this, Clicked);
    }

    private protected override void Destroyed()
    {
        _strip?.Remove();
        _strip = null;
    }

    private void Clicked()
    {
        RaiseOpening();
        Raise(() => OnAdLeavingApplication?.Invoke());
        Raise(() => Application.OpenURL(AdSimulation.HouseAdLink));
        RaiseClosed();
    }
}
