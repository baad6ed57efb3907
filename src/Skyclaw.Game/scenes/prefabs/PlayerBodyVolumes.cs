using Skyclaw.Engine.Physics;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>The player body's collision volumes: the zone capsule, the solid body box and the two damage boxes.</summary>
internal static class PlayerBodyVolumes
{
    /// <summary>Along the body at mid height; it reaches into the ground zone while the animal stands.</summary>
    public static CapsuleCollider ZoneCapsule(PlayerBodyShape shape) => new()
    {
        IsTrigger = true,
        Direction = CapsuleDirection.Z,
        Radius = MathF.Max(shape.Width, shape.Height * 0.5f) * 0.5f,
        Height = shape.Length,
        Center = new Vector3(0f, shape.Height * 0.55f, (shape.Nose - (shape.Length * 0.5f)) * 0.5f),
    };

    /// <summary>The solid box the body stands on and bumps prey with; on a child of its own, untagged, so only
    /// the capsule counts as the player's body for pickups and hits.</summary>
    public static BoxCollider BodyBox(Transform body, PlayerBodyShape shape)
    {
        var obj = new GameObject("BodyBox", body);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(shape.Width, shape.Height, shape.Length * 0.85f);
        box.Center = new Vector3(0f, shape.Height * 0.5f, (shape.Nose - (shape.Length * 0.5f)) * 0.5f);
        return box;
    }

    /// <summary>Just in front of the muzzle, for the claws.</summary>
    public static GameObject ClawBox(Transform body, PlayerBodyShape shape) =>
        DamageBox("EnemyDamageBox", body, new Vector3(shape.Width * 2.2f, shape.Height * 1.1f, shape.Height * 1.3f), shape.Nose + (shape.Height * 0.4f), shape);

    /// <summary>Long and ahead, where the flames reach.</summary>
    public static GameObject FireBox(Transform body, PlayerBodyShape shape) =>
        DamageBox("EnemyFireDamageBox", body, new Vector3(shape.Width * 3f, shape.Height * 1.4f, shape.Height * 4.5f), shape.Nose + (shape.Height * 2.2f), shape);

    private static GameObject DamageBox(string name, Transform body, Vector3 size, float ahead, PlayerBodyShape shape)
    {
        var obj = new GameObject(name, body, active: false);
        obj.Transform.LocalPosition = new Vector3(0f, shape.Height * 0.6f, ahead);
        // A body of its own keeps what the box touches (a far zone reached by the flames, say) from being
        // reported to the animal's zone handlers as if the animal had walked there.
        var rb = obj.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        obj.AddComponent<Kavo_Bullet>();
        return obj;
    }
}
