/*
 * Lays out one pickup object per given spot under a single group, which is returned empty when
 * there are no spots. Each coin's root stays still and carries the trigger, pickup script and map
 * marker, while a child disc does the moving.
 */
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>The coin pickups at the world's coin spots: a spinning gold disc with its trigger, its two pickup
/// sparkles and a gold dot on the minimap.</summary>
public static class GameplayCoins
{
    private static readonly Color Gold = Color.FromHex("#ffc61a");
    /// <summary>
    /// Mesh and material are filled by the first coin and kept in static fields for later builds,
    /// so changing either one changes the look of every coin that shares it.
    /// </summary>
    private static Mesh? _mesh;
    private static Material? _material;

    public static GameObject Build(Transform? parent, IEnumerable<Vector3> spots)
    {
        var group = new GameObject("Coins", parent);
        int k = 0;
        foreach (var at in spots)
        {
            Coin(group.Transform, at, k++);
        }

        return group;
    }

    private static void Coin(Transform parent, Vector3 at, int k)
    {
        var obj = new GameObject($"Coin {k}", parent);
        obj.Transform.Position = at;
        var visual = new GameObject("Disc", obj.Transform);
        var r = visual.AddComponent<MeshRenderer>();
        // Both cylinders are centred on the origin (-0.07 + 0.14 = 0.07) and turned a quarter
        // about X, so the disc stands on its edge. The inner one is 0.18 thick against 0.14 and
        // stands 0.02 proud of each face.
        r.Mesh = _mesh ??= new MeshBuilder()
            .AddCylinder(new Vector3(0f, -0.07f, 0f), 0.5f, 0.14f, 18, Gold, Matrix4x4.CreateRotationX(MathF.PI / 2f))
            .AddCylinder(new Vector3(0f, -0.09f, 0f), 0.32f, 0.18f, 12, Color.FromHex("#ffe27a"), Matrix4x4.CreateRotationX(MathF.PI / 2f))
            .Build("coin");
        r.Material = _material ??= new Material("coin", Color.White) { Emissive = Color.FromHex("#5a4000") };
        r.MaxDrawDistance = 160f;
        visual.AddComponent<GameplayCoinSpin>();
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.Radius = 0.9f;
        trigger.IsTrigger = true;
        var pickup = obj.AddComponent<coin>();
        pickup.particles =
        [
            GameplayEffects.Sparkle(obj.Transform, "Sparkle", Gold),
            GameplayEffects.Sparkle(obj.Transform, "Glint", Color.White),
        ];
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Color = Gold;
        marker.Shape = MarkerShape.Square;
        marker.Size = 12f;
    }
}
