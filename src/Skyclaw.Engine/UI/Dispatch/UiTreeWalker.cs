using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Walks the shown canvases in drawing order (canvases by sort order, then parents before children and
/// siblings in order) and collects what takes the pointer, which widgets are shown and, when asked, what to
/// draw. Everything is kept in reused lists: a walk allocates nothing.
/// </summary>
internal sealed class UiTreeWalker
{
    private readonly List<UiHit> _hits = new(128);
    private readonly List<Selectable> _shown = new(64);
    private readonly UiDrawList _draw = new();
    private readonly UiDecorations _decorations = new();
    private bool _emit;
    private int _pass;

    public IReadOnlyList<UiHit> Hits => _hits;

    /// <summary>Widgets shown this walk, in drawing order.</summary>
    public IReadOnlyList<Selectable> Shown => _shown;

    public UiDrawList DrawList => _draw;

    /// <summary>Counts walks, so a widget can tell whether the last walk saw it.</summary>
    public int Pass => _pass;

    public void Walk(IReadOnlyList<Canvas> canvases, bool emitDraw, Selectable? outlined, InputField? caret)
    {
        _pass++;
        _hits.Clear();
        _shown.Clear();
        _draw.Clear();
        _emit = emitDraw;
        _decorations.Begin(outlined, caret);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsDestroyed && canvas.GameObject.ActiveInHierarchy && canvas.IsRoot)
            {
                Visit(canvas.Transform, new WalkState(1f, true, 1f, Vector2.Zero, null));
            }
        }
    }

    /// <summary>The top-most pointer target at <paramref name="point"/>, or null.</summary>
    public UiHit? HitAt(Vector2 point, int from = 0)
    {
        for (int i = _hits.Count - 1; i >= from; i--)
        {
            if (_hits[i].Rect.Contains(point))
            {
                return _hits[i];
            }
        }

        return null;
    }

    /// <summary>True when nothing drawn after the widget's own subtree covers its centre.</summary>
    public bool IsUncovered(Selectable s) =>
        s.WalkPass == _pass && HitAt(s.RectTransform.GetScreenRect().Center, s.WalkHitsEnd) is null;

    private void Visit(Transform t, WalkState state)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var comps = obj.Components;
        Selectable? own = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { IsDestroyed: false } group:
                    state = state with { Alpha = state.Alpha * group.Alpha, Blocks = state.Blocks && group.BlocksRaycasts };
                    break;
                case Selectable { IsActiveAndEnabled: true } s:
                    own ??= s;
                    break;
            }
        }

        if (own is not null)
        {
            state = Enter(own, state);
        }

        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { IsActiveAndEnabled: true } g)
            {
                AddGraphic(g, state);
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), state);
        }

        if (own is not null)
        {
            own.WalkHitsEnd = _hits.Count;
            if (_emit)
            {
                _decorations.AfterSubtree(own, state, _draw);
            }
        }
    }

    private WalkState Enter(Selectable s, WalkState state)
    {
        s.WalkPass = _pass;
        _shown.Add(s);
        state = state with { Owner = s };
        float scale = s.VisualScale;
        if (scale != 1f)
        {
            // Scale the subtree about the widget's centre, inside whatever scaling its parents apply.
            var c = s.RectTransform.GetScreenRect().Center;
            state = state with { Scale = state.Scale * scale, Offset = (c * (1f - scale) * state.Scale) + state.Offset };
        }

        return state;
    }

    private void AddGraphic(Graphic g, WalkState state)
    {
        var rt = g.RectTransform;
        var rect = rt.GetScreenRect();
        if (g.RaycastTarget && state.Blocks)
        {
            _hits.Add(new UiHit(g, rect, state.Owner));
        }

        if (!_emit)
        {
            return;
        }

        var color = g.DrawColor;
        color = color with { A = color.A * state.Alpha };
        if (color.A <= 0f)
        {
            return;
        }

        float unit = rt.UnitScale * state.Scale;
        var visual = state.Apply(rect);
        if (g is Image image && image.TryGetShadow(visual, unit, out var shadowSprite, out var shade, out float texelScale))
        {
            var shadowColor = image.Shadow!.Value.Color;
            _draw.Add(new UiDrawCommand(UiDrawKind.Sprite, shade, shadowColor with { A = shadowColor.A * color.A }, texelScale, null, shadowSprite));
        }

        var kind = g is Label ? UiDrawKind.Label : UiDrawKind.Image;
        _draw.Add(new UiDrawCommand(kind, visual, color, unit, g, (g as Image)?.Sprite));
    }
}
