namespace Skyclaw.Game.Accessibility;

/// <summary>
/// Where a threat's arrow goes: nowhere while the threat is in view; otherwise on the screen's edge (inset by a
/// margin) along the line from the centre towards it. A point behind the camera projects mirrored through the
/// centre, so its direction is turned round; one straight behind points down, towards the player's back.
/// </summary>
public static class ThreatPointer
{
    /// <param name="screenPoint">The camera's window pixel of the threat, with its depth in front (negative behind).</param>
    /// <param name="screen">The window's size in pixels.</param>
    /// <param name="margin">How far inside the edge the arrow sits, in pixels.</param>
    /// <returns>The arrow's centre in window pixels and its unit direction (screen y runs down), or null in view.</returns>
    public static (Vector2 Position, Vector2 Direction)? Place(Vector3 screenPoint, Vector2 screen, float margin)
    {
        var centre = screen * 0.5f;
        var offset = new Vector2(screenPoint.X, screenPoint.Y) - centre;
        bool behind = screenPoint.Z < 0f;
        if (!behind && MathF.Abs(offset.X) <= centre.X && MathF.Abs(offset.Y) <= centre.Y)
        {
            return null;
        }

        if (behind)
        {
            offset = -offset;
        }

        var direction = offset.LengthSquared() > 1e-4f && float.IsFinite(offset.X) && float.IsFinite(offset.Y)
            ? Vector2.Normalize(offset)
            : Vector2.UnitY;
        var half = Vector2.Max(centre - new Vector2(margin), Vector2.One);
        // Scale the direction until it meets the inset rectangle's nearer side.
        float tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return (centre + (direction * MathF.Min(tx, ty)), direction);
    }
}
