using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>
/// Keeps banner ads off the screen while the object it sits on is shown: the settings card fills the screen at
/// the largest UI scale and a banner would cover its bottom rows. A banner that loads meanwhile is hidden too;
/// every banner comes back when the object is hidden.
/// </summary>
public sealed class BannerHider : Behaviour
{
    private readonly List<GameObject> _hidden = [];

    protected override void LateUpdate()
    {
        var banners = AdScreens.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            if (banners[i].Root is { IsDestroyed: false, ActiveSelf: true } root)
            {
                root.SetActive(false);
                _hidden.Add(root);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var root in _hidden)
        {
            if (!root.IsDestroyed)
            {
                root.SetActive(true);
            }
        }

        _hidden.Clear();
    }
}
