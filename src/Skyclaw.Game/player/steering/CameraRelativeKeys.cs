namespace Skyclaw.Game;

/// <summary>
/// The movement keys as a direction seen from the camera: W away from it, S towards it, A and D to its left and
/// right, two keys the way between. The direction is fixed on the ground when the keys change (the camera's
/// heading then, plus the keys' angle) and turns only with the player's own turning after that, so a held key
/// keeps its course while the camera swings round behind the cat. Keys pressed together within
/// <see cref="ChordSeconds"/> count as one press. The cat is turned towards the direction through the turn axis
/// and pushed forward once it faces roughly that way; with no key held nothing is asked.
/// </summary>
public sealed class CameraRelativeKeys
{
    /// <summary>Degrees turned per physics step for each degree off course (the turn axis clamps it).</summary>
    public const float TurnGain = 0.5f;

    /// <summary>Off course by at most this much, the cat goes at full pace.</summary>
    public const float FullPaceWithin = 30f;

    /// <summary>Off course by this much or more, it turns on the spot.</summary>
    public const float StandAt = 100f;

    public const float ChordSeconds = 0.15f;

    private Latch _latch = new(Vector2.Zero, 0f, float.NegativeInfinity);

    /// <summary>The ground heading the keys point along now; null while no key is held.</summary>
    public float? Course => _latch.Keys == Vector2.Zero ? null : _latch.Course;

    /// <summary>The keys' angle from the camera's forward, in degrees (W 0, D 90, S 180, A −90); null for none,
    /// or for keys that cancel out.</summary>
    public static float? KeyAngle(Vector2 keys) =>
        keys == Vector2.Zero ? null : MathF.Atan2(keys.X, keys.Y) * MathUtil.Rad2Deg;

    /// <summary>
    /// One physics step: the turn (degrees this step, the player's own <paramref name="manualTurn"/> included)
    /// and the forward push (0 … <paramref name="pace"/>) for the keys held.
    /// </summary>
    public (float Turn, float Forward) Step(Vector2 keys, float pace, float bodyHeading, float cameraHeading, float manualTurn, float now)
    {
        _latch = Advance(_latch, keys, cameraHeading, manualTurn, now);
        return Ask(_latch, pace, bodyHeading, manualTurn);
    }

    /// <summary>What <see cref="Step"/> would answer, without moving the course (a read between physics steps).</summary>
    public (float Turn, float Forward) Preview(Vector2 keys, float pace, float bodyHeading, float cameraHeading, float manualTurn, float now) =>
        Ask(Advance(_latch, keys, cameraHeading, 0f, now), pace, bodyHeading, manualTurn);

    /// <summary>Forgets the held keys.</summary>
    public void Reset() => _latch = _latch with { Keys = Vector2.Zero };

    private static Latch Advance(Latch latch, Vector2 keys, float cameraHeading, float manualTurn, float now)
    {
        if (KeyAngle(keys) is not { } angle)
        {
            return latch with { Keys = Vector2.Zero };
        }

        if (keys != latch.Keys)
        {
            // A second key joining the first a moment later keeps the first one's view of the camera.
            bool chord = latch.Keys != Vector2.Zero && now - latch.At <= ChordSeconds;
            float reference = chord ? latch.Course - KeyAngle(latch.Keys)!.Value : cameraHeading;
            latch = new Latch(keys, MathUtil.Wrap360(reference + angle), chord ? latch.At : now);
        }

        // The player's own turning (the mouse, Q and E) swings the course with the cat.
        return latch with { Course = MathUtil.Wrap360(latch.Course + manualTurn) };
    }

    private static (float Turn, float Forward) Ask(Latch latch, float pace, float bodyHeading, float manualTurn)
    {
        if (latch.Keys == Vector2.Zero)
        {
            return (manualTurn, 0f);
        }

        float off = MathUtil.DeltaAngle(bodyHeading, latch.Course);
        return (manualTurn + (off * TurnGain), pace * Alignment(MathF.Abs(off)));
    }

    private static float Alignment(float off) =>
        off <= FullPaceWithin ? 1f : off >= StandAt ? 0f : (StandAt - off) / (StandAt - FullPaceWithin);

    private readonly record struct Latch(Vector2 Keys, float Course, float At);
}
