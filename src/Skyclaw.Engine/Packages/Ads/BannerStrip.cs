using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>A loaded banner on the screen: the house banner at its position. Clicking it follows the ad.</summary>
public sealed class BannerStrip : AdScreen
{
    private readonly Action _clicked;

    internal BannerStrip(AdPosition position, AdSize size, bool isTestAd, Action clicked)
        : base(isTestAd)
    {
        Position = position;
        Size = size;
        _clicked = clicked;
    }

    public AdPosition Position { get; }

    public AdSize Size { get; }

    public void Click()
    {
        if (!IsClosed)
        {
            _clicked();
        }
    }

    private protected override GameObject Build(Transform layer) => BannerStripView.Build(this, layer);
}
