/*
 * Works out where a dynamic body ends a step, without writing its transform. Begin has to run
 * first: it fixes StartPosition and each collider's StepShape, and later shapes are those moved by
 * an offset. Advance takes a velocity from BodyVelocity.ForStep, gathers nearby scenery once, then
 * alternates travel and push-out; Settle does only the push-out, from SimPosition. Both leave
 * position, velocity and ground on the body, and BodyPose.WriteBack carries the position to the
 * transform. They share one candidate list, so a solver handles one body at a time.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>
/// Moves one dynamic body through a physics step: root motion, gravity, forces, drag and friction change its
/// velocity, then it travels in sub-steps short enough that it cannot pass through anything thinner than itself,
/// being pushed out of scenery and lifted onto the terrain after each.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>
    /// Gaps narrower than this still count as touching, so a body resting just off a surface keeps
    /// its contact and ground.
    /// </summary>
    public const float Skin = 0.01f;
    private const int MaxSubSteps = 32;
    private const int MaxPushIterations = 4;

    private readonly ColliderRegistry _registry;
    private readonly PairTracker _touches;
    private readonly TerrainSolver _terrain;
    /// <summary>
    /// Indices into the registry's Statics, valid only for the body last passed to GatherStatics
    /// and until the statics are rebuilt.
    /// </summary>
    private readonly List<int> _candidates = [];

    public BodySolver(ColliderRegistry registry, PairTracker touches)
    {
        _registry = registry;
        _touches = touches;
        _terrain = new TerrainSolver(registry, touches);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Takes the body's pose at the start of the step.</summary>
    public static void Begin(Rigidbody body)
    {
        body.StartPosition = body.Transform.Position;
        body.SimPosition = body.StartPosition;
        body.Pushed = false;
        foreach (var c in body.Colliders)
        {
            c.StepShape = c.Shape;
        }
    }

    /// <summary>
    /// Only translates the step's shape, so turning during the step is not seen. The collider must
    /// belong to a body, as Body is dereferenced.
    /// </summary>
    public static WorldShape CurrentShape(Collider c) => c.StepShape.Moved(c.Body!.SimPosition - c.Body.StartPosition);

    public void Advance(Rigidbody body, float dt)
    {
        var start = body.StartPosition;
        if (!float.IsFinite(start.X) || !float.IsFinite(start.Y) || !float.IsFinite(start.Z))
        {
            // Something outside physics put the body nowhere; say so once and leave it alone.
            if (!body.ReportedLost)
            {
                body.ReportedLost = true;
                Core.Log.Warn($"{body}: position {start} is not finite; the body is not simulated until it is placed again");
            }

            return;
        }

        body.ReportedLost = false;
        var v = BodyVelocity.ForStep(body, Gravity, dt, out bool liftedByAnimation);
        var move = Vector3.Zero;
        if (body.HasMoveTarget)
        {
            // The move stays out of v, so it shifts the body during this step without remaining as
            // velocity afterwards.
            move = BodyVelocity.Freeze(body.MoveTarget - body.StartPosition, body.Constraints);
            body.HasMoveTarget = false;
        }

        var travel = (v * dt) + move;
        float thickness = Thickness(body);
        int steps = 1;
        // Thickness returns MaxValue when there is no solid collider; nothing can then block the
        // body, and one step will do.
        if (thickness < float.MaxValue)
        {
            // Each sub-step covers at most half the thickness until the cap is reached: thickness
            // 1 and travel 1.2 give 1.2 / 0.5 = 2.4, so 3 steps. The lower clamp of 1 keeps a body
            // at rest from dividing by zero below.
            float maxMove = MathF.Max(thickness * 0.5f, 0.01f);
            steps = Math.Clamp((int)MathF.Ceiling(travel.Length() / maxMove), 1, MaxSubSteps);
        }

        GatherStatics(body, travel);
        bool wasGrounded = body.IsGrounded;
        var ground = GroundState.None;
        var pos = body.StartPosition;
        float h = dt / steps;
        var moveStep = move / steps;
        for (int s = 0; s < steps; s++)
        {
            // Contacts may have changed v in the previous sub-step, so it is applied afresh here;
            // moveStep stays the same throughout.
            pos += (v * h) + moveStep;
            ResolveStatics(body, ref pos, ref v, ref ground);
            _terrain.Resolve(body, ref pos, ref v, ref ground);
        }

        // Keeps a body that was grounded from leaving the terrain where it falls away, such as
        // when walking downhill. Rising or animation-lifted bodies are left out, or a jump would
        // be pulled back. At speed 5 and dt 0.02 the distance is 0.05 + 0.12 = 0.17.
        if (!ground.Grounded && wasGrounded && v.Y <= 0f && body.UseGravity && !liftedByAnimation)
        {
            float horizontal = new Vector2(v.X, v.Z).Length();
            _terrain.Snap(body, ref pos, ref ground, 0.05f + (horizontal * dt * 1.2f));
        }

        body.SimPosition = pos;
        body.SetStepVelocity(v);
        body.SetGround(ground);
    }

    /// <summary>Pushes a body that others moved back out of scenery and the terrain, without travel.</summary>
    public void Settle(Rigidbody body)
    {
        GatherStatics(body, Vector3.Zero);
        var v = body.Velocity;
        var pos = body.SimPosition;
        // Starts from the ground already found, so that settling without a new contact does not
        // make a standing body airborne.
        var ground = body.IsGrounded ? new GroundState { Grounded = true, Normal = body.GroundNormal, Collider = body.GroundCollider } : GroundState.None;
        ResolveStatics(body, ref pos, ref v, ref ground);
        _terrain.Resolve(body, ref pos, ref v, ref ground);
        body.SimPosition = pos;
        body.SetStepVelocity(v);
        body.SetGround(ground);
    }

    private void GatherStatics(Rigidbody body, Vector3 travel)
    {
        _candidates.Clear();
        if (body.Colliders.Count == 0 || _registry.StaticGrid.Count == 0)
        {
            return;
        }

        var first = CurrentShape(body.Colliders[0]).Bounds;
        var box = first;
        for (int i = 1; i < body.Colliders.Count; i++)
        {
            box = box.Union(CurrentShape(body.Colliders[i]).Bounds);
        }

        // Covers the start and end boxes plus a margin of 0.06, because the list is not gathered
        // again between sub-steps.
        box = box.Union(box.Translated(travel)).Expanded(Skin + 0.05f);
        _registry.StaticGrid.Query(box, _candidates);
    }

    private void ResolveStatics(Rigidbody body, ref Vector3 pos, ref Vector3 v, ref GroundState ground)
    {
        if (_candidates.Count == 0)
        {
            return;
        }

        var statics = _registry.Statics;
        // Leaving one collider can push the body into another, as in a corner, so passes repeat
        // until one makes no push or four are done.
        for (int iteration = 0; iteration < MaxPushIterations; iteration++)
        {
            bool pushed = false;
            foreach (var c in body.Colliders)
            {
                if (c.IsTrigger)
                {
                    continue;
                }

                var shape = c.StepShape.Moved(pos - body.StartPosition);
                foreach (int index in _candidates)
                {
                    var other = statics[index];
                    // The static grid also holds switched-off scenery, since its rebuild does not
                    // test IsActive, so that is filtered here.
                    if (other.IsTrigger || !other.IsActive)
                    {
                        continue;
                    }

                    ref readonly var otherShape = ref other.Shape;
                    if (!shape.Bounds.Expanded(Skin).Overlaps(otherShape.Bounds))
                    {
                        continue;
                    }

                    var contact = ShapeContact.Between(shape, otherShape);
                    if (contact.Depth <= -Skin)
                    {
                        continue;
                    }

                    _touches.Meet(c, other, contact.Point, contact.Normal);
                    if (contact.Depth > 0f)
                    {
                        // The normal points out of the scenery: depth 0.03 with an upward normal
                        // raises the body by 0.03. The shape moves along with pos so the next
                        // candidate is tested from the corrected place.
                        var push = contact.Normal * contact.Depth;
                        pos += push;
                        shape = shape.Moved(push);
                        v = BodyVelocity.WithoutApproach(v, contact.Normal);
                        ground.Consider(contact.Normal, other);
                        pushed = true;
                    }
                    else
                    {
                        // Touching without overlap, a gap from 0 up to the skin, can still give
                        // ground but needs no push.
                        ground.Consider(contact.Normal, other);
                    }
                }
            }

            if (!pushed)
            {
                return;
            }
        }
    }

    private static float Thickness(Rigidbody body)
    {
        float thin = float.MaxValue;
        foreach (var c in body.Colliders)
        {
            if (!c.IsTrigger)
            {
                thin = MathF.Min(thin, c.StepShape.Thickness);
            }
        }

        return thin;
    }
}
