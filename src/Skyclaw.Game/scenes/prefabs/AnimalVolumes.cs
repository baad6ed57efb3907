using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// The volumes of a wild animal, from its bone measures: the solid capsule along its body (what claws, fire and
/// the player's body meet), the food volume the player eats from once it is dead, and a predator's bite box.
/// </summary>
internal static class AnimalVolumes
{
    /// <summary>From the rump to the base of the neck, at the height of the trunk.</summary>
    public static CapsuleCollider Body(QuadrupedProportions p)
    {
        float radius = MathF.Max(p.TorsoDepth, p.TorsoWidth) * 0.55f;
        float back = -p.BodyLength * 0.62f;
        float front = (p.BodyLength * 0.5f) + (p.NeckLength * 0.6f);
        return new CapsuleCollider
        {
            Direction = CapsuleDirection.Z,
            Radius = radius,
            Height = MathF.Max(front - back, radius * 2f),
            Center = new Vector3(0f, p.ShoulderHeight - (p.TorsoDepth * 0.5f), (front + back) * 0.5f),
        };
    }

    /// <summary>A trigger tagged "Food" around the whole body, on a child of it (its carcass is its parent).
    /// It is hidden while the animal lives; its health shows it at death.</summary>
    public static GameObject Food(Transform body, QuadrupedProportions p)
    {
        var obj = new GameObject("Food", body, active: false) { Tag = "Food" };
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        float reach = MathF.Max(1.2f, p.ShoulderHeight * 1.5f);
        box.Size = new Vector3(p.TorsoWidth + reach, p.ShoulderHeight + 1f, p.BodyLength + reach);
        box.Center = new Vector3(0f, p.ShoulderHeight * 0.5f, 0f);
        return obj;
    }

    /// <summary>The bite's damage box just ahead of the muzzle, tagged "Enemy" so it never hurts other animals;
    /// hidden until a strike shows it.</summary>
    public static GameObject AttackBox(Transform body, QuadrupedProportions p)
    {
        var obj = new GameObject("AttackBox", body, active: false) { Tag = "Enemy" };
        float nose = (p.BodyLength * 0.5f) + (p.NeckLength * 0.7f) + p.HeadLength;
        obj.Transform.LocalPosition = new Vector3(0f, p.ShoulderHeight * 0.7f, nose + (p.HeadLength * 0.3f));
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(MathF.Max(p.TorsoWidth * 2.2f, 0.8f), p.ShoulderHeight * 1.2f, MathF.Max(p.HeadLength * 2.5f, 1f));
        obj.AddComponent<Kavo_Bullet>();
        return obj;
    }
}
