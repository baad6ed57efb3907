using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// The screen's places taken by the HUD (its bars, buttons, minimap, the tutorial's controls, the cues), read
/// from what the canvases below a given sort order draw, so a moving widget can keep off them at any UI scale and
/// whatever layout the HUD has. The places are read again a few times a second, into a list kept between reads.
/// </summary>
public sealed class HudClearance
{
    private const float RereadSeconds = 0.25f;

    /// <summary>A picture at least this share of the screen wide and high is a backdrop (the hurt glow), not a widget.</summary>
    private const float BackdropShare = 0.6f;

    private readonly List<UiRect> _taken = [];
    private readonly int _belowSortOrder;
    private readonly int _fromSortOrder;
    private readonly float _panelShare;
    private float _nextRead = float.NegativeInfinity;
    private int _readWidth;
    private int _readHeight;

    /// <param name="belowSortOrder">Canvases drawn under this sort order count; the rest (panels) are ignored.</param>
    /// <param name="fromSortOrder">Canvases drawn before this one are ignored too (the animals' name tags).</param>
    /// <param name="panelShare">A picture covering at least this share of the screen's area is a card (the
    /// tutorial's instructions) that may be covered, not a widget.</param>
    public HudClearance(int belowSortOrder, int fromSortOrder = int.MinValue, float panelShare = 1f)
    {
        _belowSortOrder = belowSortOrder;
        _fromSortOrder = fromSortOrder;
        _panelShare = panelShare;
    }

    /// <summary>The places read last, in window pixels.</summary>
    public IReadOnlyList<UiRect> Taken => _taken;

    /// <summary>Reads the places again when it is time, or at once after the window has changed size.</summary>
    public void Refresh(Canvas own)
    {
        if (Time.UnscaledTime < _nextRead && Screen.Width == _readWidth && Screen.Height == _readHeight)
        {
            return;
        }

        _nextRead = Time.UnscaledTime + RereadSeconds;
        _readWidth = Screen.Width;
        _readHeight = Screen.Height;
        _taken.Clear();
        var canvases = UiSystem.Current.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c != own && c.SortOrder < _belowSortOrder && c.SortOrder >= _fromSortOrder && c.IsRoot && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                Collect(c.Transform);
            }
        }
    }

    /// <summary>The point nearest to <paramref name="wanted"/> on its way to <paramref name="towards"/> where a box
    /// of <paramref name="halfSize"/> about it covers no taken place; <paramref name="wanted"/> when none is.</summary>
    public Vector2 KeepClear(Vector2 wanted, Vector2 halfSize, Vector2 towards)
    {
        const int Steps = 24;
        for (int i = 0; i <= Steps; i++)
        {
            var at = Vector2.Lerp(wanted, towards, i / (float)Steps);
            if (!Covers(at, halfSize))
            {
                return at;
            }
        }

        return wanted;
    }

    /// <summary>True when a box of <paramref name="halfSize"/> about <paramref name="at"/> overlaps a taken place.</summary>
    public bool Covers(Vector2 at, Vector2 halfSize)
    {
        for (int i = 0; i < _taken.Count; i++)
        {
            var r = _taken[i];
            if (at.X + halfSize.X > r.X && at.X - halfSize.X < r.XMax && at.Y + halfSize.Y > r.Y && at.Y - halfSize.Y < r.YMax)
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(Transform node)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.GetComponent<Graphic>() is { Enabled: true } g && g.Color.A > 0.05f)
        {
            var r = RectTransform.Of(obj).GetScreenRect();
            bool backdrop = (r.Width >= BackdropShare * Screen.Width && r.Height >= BackdropShare * Screen.Height)
                || r.Width * r.Height >= _panelShare * Screen.Width * Screen.Height;
            if (!backdrop && r.Width > 0f && r.Height > 0f)
            {
                _taken.Add(r);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
