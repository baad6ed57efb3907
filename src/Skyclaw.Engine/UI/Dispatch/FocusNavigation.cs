namespace Skyclaw.Engine.UI;

/// <summary>
/// Chooses where the keyboard focus goes: the next or previous widget in drawing order (Tab), or the nearest
/// one in an arrow's direction. Only shown, interactable, navigable widgets that nothing covers take part.
/// </summary>
internal static class FocusNavigation
{
    public static bool CanFocus(Selectable s, UiTreeWalker walker)
    {
        if (!s.Navigable || !s.IsInteractable() || !walker.IsUncovered(s))
        {
            return false;
        }

        var canvas = s.GetComponentInParent<Canvas>();
        return canvas is null || canvas.KeyboardNavigation;
    }

    /// <summary>The next candidate after <paramref name="current"/> in drawing order, wrapping round.</summary>
    public static Selectable? Step(UiTreeWalker walker, Selectable? current, bool backwards)
    {
        var shown = walker.Shown;
        int n = shown.Count;
        if (n == 0)
        {
            return null;
        }

        int at = current is null ? -1 : IndexOf(shown, current);
        for (int k = 1; k <= n; k++)
        {
            int i = at < 0
                ? (backwards ? n - k : k - 1)
                : (((backwards ? at - k : at + k) % n) + n) % n;
            if (CanFocus(shown[i], walker))
            {
                return shown[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The candidate nearest to <paramref name="current"/> in <paramref name="direction"/>: distance along the
    /// direction plus twice the sideways distance, so one straight ahead wins over a closer one off to the side.
    /// </summary>
    public static Selectable? InDirection(UiTreeWalker walker, Selectable current, NavDirection direction)
    {
        var from = current.RectTransform.GetScreenRect().Center;
        var axis = direction switch
        {
            NavDirection.Up => new Vector2(0f, -1f),
            NavDirection.Down => new Vector2(0f, 1f),
            NavDirection.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        Selectable? best = null;
        float bestScore = float.MaxValue;
        var shown = walker.Shown;
        for (int i = 0; i < shown.Count; i++)
        {
            var s = shown[i];
            if (s == current)
            {
                continue;
            }

            var d = s.RectTransform.GetScreenRect().Center - from;
            float along = Vector2.Dot(d, axis);
            if (along <= 0.5f)
            {
                continue;
            }

            float side = MathF.Abs((d.X * axis.Y) - (d.Y * axis.X));
            float score = along + (2f * side);
            if (score < bestScore && CanFocus(s, walker))
            {
                best = s;
                bestScore = score;
            }
        }

        return best;
    }

    private static int IndexOf(IReadOnlyList<Selectable> list, Selectable s)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == s)
            {
                return i;
            }
        }

        return -1;
    }
}
