using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// The last rectangle worked out for one <see cref="RectTransform"/> and what it depended on: the layout
/// version, the window size, the own transform's version (scale, re-parenting) and the parent's result.
/// </summary>
internal sealed class RectCache
{
    private int _layoutVersion = -1;
    private int _screenWidth;
    private int _screenHeight;
    private int _transformVersion;
    private RectTransform? _parent;
    private int _parentGeneration;
    private UiRect _rect;
    private float _unit;

    /// <summary>Bumped each time the result is recomputed, so children know to recompute too.</summary>
    public int Generation { get; private set; }

    public (UiRect Rect, float Unit) Get(RectTransform owner)
    {
        var parent = FindParent(owner);
        (UiRect Rect, float Unit) parentResult = default;
        int parentGeneration = 0;
        if (parent is not null)
        {
            parentResult = parent.Cache.Get(parent);
            parentGeneration = parent.Cache.Generation;
        }

        if (_layoutVersion == UiLayout.Version && _screenWidth == Screen.Width && _screenHeight == Screen.Height
            && _transformVersion == owner.Transform.Version && ReferenceEquals(_parent, parent)
            && _parentGeneration == parentGeneration)
        {
            return (_rect, _unit);
        }

        (_rect, _unit) = parent is null ? Root(owner) : owner.Compute(parentResult.Rect, parentResult.Unit);
        _layoutVersion = UiLayout.Version;
        _screenWidth = Screen.Width;
        _screenHeight = Screen.Height;
        _transformVersion = owner.Transform.Version;
        _parent = parent;
        _parentGeneration = parentGeneration;
        Generation++;
        return (_rect, _unit);
    }

    private static RectTransform? FindParent(RectTransform owner)
    {
        for (var t = owner.Transform.Parent; t is not null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt is not null)
            {
                return rt;
            }
        }

        return null;
    }

    /// <summary>A root canvas covers the window; any other parentless rectangle is placed inside the window.</summary>
    private static (UiRect, float) Root(RectTransform owner)
    {
        var screen = new UiRect(0f, 0f, Screen.Width, Screen.Height);
        var canvas = owner.GameObject.GetComponentInParent<Canvas>();
        float unit = canvas?.ScaleFactor ?? 1f;
        return canvas is not null && canvas.GameObject == owner.GameObject ? (screen, unit) : owner.Compute(screen, unit);
    }
}
