using Skyclaw.Engine.Physics;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Where grass must not be drawn this frame: under the bodies of the animals near the camera (a blade would
/// stand through a leg or a flank), and right at the camera's eye (a blade by the lens fills the screen with a
/// long green sliver). Gathered once a frame into a reused list; no allocation.
/// </summary>
internal sealed class GrassClearance
{
    /// <summary>A tuft's foot this close to the eye, or closer, is not drawn.</summary>
    public const float EyeRoom = 1.8f;

    /// <summary>Room round a tuft's foot for its blades' spread (at scale 1).</summary>
    public const float TuftRadius = 0.35f;

    private readonly List<(Vector2 Center, float Radius)> _bodies = new(32);
    private Vector3 _eye;

    /// <summary>Bodies whose middle is this far from the eye or farther are not looked at.</summary>
    public float Reach { get; set; } = GrassField.Radius + 4f;

    public int BodyCount => _bodies.Count;

    public void Gather(Vector3 eye, IReadOnlyList<Rigidbody> bodies)
    {
        _eye = eye;
        _bodies.Clear();
        for (int b = 0; b < bodies.Count; b++)
        {
            var colliders = bodies[b].AttachedColliders;
            for (int i = 0; i < colliders.Count; i++)
            {
                Add(colliders[i], eye);
            }

            // A body made while the game stands still (a level's start panel) has had no physics step to find
            // its colliders yet; its own one stands in.
            if (colliders.Count == 0 && bodies[b].GetComponent<Collider>() is { } own)
            {
                Add(own, eye);
            }
        }
    }

    private void Add(Collider c, Vector3 eye)
    {
        if (c.IsTrigger || !c.IsActive)
        {
            return;
        }

        var bounds = c.Bounds;
        var center = new Vector2(bounds.Center.X, bounds.Center.Z);
        if (Vector2.DistanceSquared(center, new Vector2(eye.X, eye.Z)) <= Reach * Reach)
        {
            _bodies.Add((center, 0.5f * MathF.Max(bounds.Size.X, bounds.Size.Z)));
        }
    }

    /// <summary>True when a tuft at <paramref name="foot"/> (of this scale) would stand in a body or at the eye.</summary>
    public bool Covers(Vector3 foot, float scale)
    {
        if (Vector3.DistanceSquared(foot, _eye) < EyeRoom * EyeRoom)
        {
            return true;
        }

        var flat = new Vector2(foot.X, foot.Z);
        float spread = TuftRadius * scale;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var (center, radius) = _bodies[i];
            float room = radius + spread;
            if (Vector2.DistanceSquared(flat, center) < room * room)
            {
                return true;
            }
        }

        return false;
    }
}
