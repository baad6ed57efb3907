using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>Draws a <see cref="Rendering.Mesh"/> with a <see cref="Rendering.Material"/> at its object's transform.</summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private int _boundsTransformVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private BoundingSphere _worldSphere;

    public Mesh? Mesh { get; set; }

    /// <summary>The material; null draws with <see cref="Material.Default"/>.</summary>
    public Material? Material { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Kept for when shadows come; nothing reads it yet.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Never moves after creation (terrain, rocks, merged scenery).</summary>
    public bool Static { get; set; }

    /// <summary>Beyond this distance from the camera it is not drawn; 0 means only the camera's far plane limits it.</summary>
    public float MaxDrawDistance { get; set; }

    /// <summary>How opaque it is drawn, from 0 (gone) to 1 (as its material says); below 1 it is blended over the
    /// world like a see-through material. Foliage the camera looks through is faded this way.</summary>
    public float Fade { get; set; } = 1f;

    /// <summary>Not drawn while the eye is inside its mesh's box (glowing columns and zones the camera may pass
    /// through would otherwise fill the screen).</summary>
    public bool HideFromInside { get; set; }

    /// <summary>True when <paramref name="eye"/> lies inside the mesh's box, in the renderer's own space.</summary>
    public bool Encloses(Vector3 eye) => Mesh is { } mesh && mesh.Bounds.Contains(Transform.InverseTransformPoint(eye));

    /// <summary>Small scenery (grass, bushes, loose stones): a lower detail level draws it nearer, see <see cref="RenderDetail"/>.</summary>
    public bool Detail { get; set; }

    /// <summary>A cheaper mesh drawn instead of <see cref="Mesh"/> beyond <see cref="FarMeshDistance"/>; null for none.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>From this distance on (to the bounds' centre) <see cref="FarMesh"/> is drawn.</summary>
    public float FarMeshDistance { get; set; } = 80f;

    /// <summary>The mesh to draw seen from <paramref name="distance"/> away.</summary>
    public Mesh? MeshAt(float distance) => FarMesh is not null && distance >= FarMeshDistance ? FarMesh : Mesh;

    /// <summary>True when it would be drawn: enabled, with a mesh, on an object active in the hierarchy.</summary>
    public bool IsVisible => Enabled && Mesh is not null && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The mesh's bounding sphere in the world, recomputed only after the transform or the mesh changed.</summary>
    public BoundingSphere WorldSphere
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null)
            {
                return new BoundingSphere(Transform.Position, 0f);
            }

            // Reading the matrix first brings the transform's version up to date.
            var m = Transform.LocalToWorldMatrix;
            if (_boundsTransformVersion != Transform.Version || _boundsMesh != mesh || _boundsMeshVersion != mesh.Version)
            {
                _worldSphere = mesh.BoundingSphere.Transform(m);
                _boundsTransformVersion = Transform.Version;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }

            return _worldSphere;
        }
    }

    /// <summary>The axis-aligned box around the mesh in the world.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    int IRegistered.RegistryIndex { get; set; } = -1;

    internal override void InvokeAwake() => RenderScene.Add(this);

    internal override void InvokeDestroy() => RenderScene.Remove(this);
}
