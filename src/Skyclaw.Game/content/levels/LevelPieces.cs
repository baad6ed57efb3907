using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Levels;

/// <summary>The pieces levels are made of: trigger zones with a tag, glowing columns that show a place from
/// afar, and the hoops of the flying course.</summary>
public static class LevelPieces
{
    private static Mesh? _beacon;
    private static Mesh? _beaconRing;
    private static Mesh? _hoop;
    private static Material? _beaconGlow;
    private static Material? _hoopGlow;

    /// <summary>A hidden trigger box tagged <paramref name="tag"/>, standing on <paramref name="at"/>.</summary>
    public static GameObject Zone(string name, Transform parent, string tag, Vector3 at, Vector3 size, float lift = 0f)
    {
        var zone = new GameObject(name, parent, active: false) { Tag = tag };
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, lift + (size.Y * 0.5f), 0f);
        box.Size = size;
        box.IsTrigger = true;
        return zone;
    }

    /// <summary>Metres from a column's axis to its side at the foot; thick enough to read from 300 m.</summary>
    public const float BeaconRadius = 1.8f;

    public const float BeaconHeight = 60f;

    /// <summary>A glowing column on <paramref name="obj"/>, seen from far away: unlit, not dimmed by fog, and not
    /// drawn while the camera is inside it. The camera is kept out of the column itself.</summary>
    public static void Beacon(GameObject obj, Color color)
    {
        var material = color == LevelMarkers.DestinationColor ? BeaconGlow : Glow(color);
        var ring = obj.AddComponent<MeshRenderer>();
        ring.Mesh = _beaconRing ??= new MeshBuilder().AddTaperedCylinder(Vector3.Zero, 3.6f, 2.4f, 0.25f, 24, Color.White).Build("level beacon ring");
        ring.Material = material;
        ring.CastShadows = false;
        ring.HideFromInside = true;

        // The column is its own renderer, so its box (for hiding it from inside) is as thin as it is.
        var column = new GameObject("Beacon column", obj.Transform).AddComponent<MeshRenderer>();
        column.Mesh = _beacon ??= new MeshBuilder()
            .AddTaperedCylinder(new Vector3(0f, 0.25f, 0f), BeaconRadius, 0.9f, BeaconHeight, 12, Color.White)
            .Build("level beacon");
        column.Material = material;
        column.CastShadows = false;
        column.HideFromInside = true;
        var keepOut = obj.AddComponent<CameraKeepOut>();
        keepOut.Radius = BeaconRadius + 0.3f;
        keepOut.Height = BeaconHeight;
    }

    private static Material Glow(Color color) =>
        new("level beacon", color.WithAlpha(0.6f)) { Transparent = true, Unlit = true, Fogless = true, Emissive = color * 0.35f };

    /// <summary>An upright hoop of <paramref name="radius"/> metres around <paramref name="centre"/>, facing along
    /// <paramref name="yawDegrees"/>, as a child of <paramref name="parent"/>.</summary>
    public static void Hoop(Transform parent, Vector3 centre, float yawDegrees, float radius)
    {
        var obj = new GameObject("Hoop", parent);
        obj.Transform.Position = centre;
        obj.Transform.Rotation = MathUtil.FromEulerDegrees(90f, yawDegrees, 0f);
        obj.Transform.LocalScale = new Vector3(radius);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = _hoop ??= HoopMesh();
        r.Material = _hoopGlow ??= new Material("level hoop", LevelMarkers.RingColor.WithAlpha(0.8f)) { Unlit = true, Transparent = true, DoubleSided = true };
        r.CastShadows = false;
    }

    private static Material BeaconGlow => _beaconGlow ??= Glow(LevelMarkers.DestinationColor);

    /// <summary>A torus of radius 1 about the Y axis, its tube a tenth as thick.</summary>
    private static Mesh HoopMesh()
    {
        const int Sides = 10;
        var profile = new Vector2[Sides + 1];
        for (int i = 0; i <= Sides; i++)
        {
            float a = MathF.Tau * i / Sides;
            profile[i] = new Vector2(1f + (0.1f * MathF.Cos(a)), 0.1f * MathF.Sin(a));
        }

        return new MeshBuilder().AddLathe(profile, Vector3.Zero, 32, Color.White).Build("level hoop");
    }
}
