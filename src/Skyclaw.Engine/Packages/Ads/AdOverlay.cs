using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// The canvas the networks draw their ads on: above every canvas of the game, on an object that survives scene
/// loads. Banners sit in a layer below the full-screen layer; at most one full-screen ad shows at a time.
/// </summary>
internal sealed class AdOverlay
{
    /// <summary>Above any canvas the game makes.</summary>
    public const int CanvasSortOrder = 32000;

    private readonly List<BannerStrip> _banners = [];
    private GameObject? _root;
    private Transform? _bannerLayer;
    private Transform? _fullScreenLayer;
    private AdScreen? _fullScreen;

    public AdScreen? FullScreen => _fullScreen is { IsClosed: false } s ? s : null;

    public bool IsFullScreenShowing => FullScreen is not null;

    public IReadOnlyList<BannerStrip> Banners
    {
        get
        {
            _banners.RemoveAll(b => b.IsClosed);
            return _banners;
        }
    }

    public GameObject? Root => _root is { IsDestroyed: false } r ? r : null;

    public BannerStrip ShowBanner(BannerView ad, Action clicked)
    {
        var strip = new BannerStrip(ad.Position, ad.Size, ad.IsTestAd, clicked);
        EnsureRoot();
        strip.Open(_bannerLayer!);
        _banners.Add(strip);
        return strip;
    }

    public T ShowFullScreen<T>(T screen)
        where T : AdScreen
    {
        EnsureRoot();
        screen.Open(_fullScreenLayer!);
        _fullScreen = screen;
        return screen;
    }

    public void Tick(float seconds)
    {
        FullScreen?.Tick(seconds);
        var banners = Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            banners[i].Tick(seconds);
        }
    }

    private void EnsureRoot()
    {
        if (Root is not null)
        {
            return;
        }

        _root = new GameObject("Ad Overlay");
        var canvas = _root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;
        RectTransform.Of(_root);
        _bannerLayer = Layer("Banners");
        _fullScreenLayer = Layer("Full-screen ads");
        SceneManager.DontDestroyOnLoad(_root);
    }

    private Transform Layer(string name)
    {
        var layer = new GameObject(name, _root!.Transform);
        RectTransform.Of(layer).Stretch();
        return layer.Transform;
    }
}
