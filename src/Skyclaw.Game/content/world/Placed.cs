namespace Skyclaw.Game.Content.World;

/// <summary>A site's pose in the world: where its local origin stands and how far it is turned about +Y.</summary>
internal readonly record struct Placed(Vector3 Origin, float YawDegrees)
{
    public Quaternion Rotation => MathUtil.FromEulerDegrees(0f, YawDegrees, 0f);

    public Vector3 ToWorld(Vector3 local) => Origin + Vector3.Transform(local, Rotation);

    public Vector2 ToGround(Vector3 local)
    {
        var w = ToWorld(local);
        return new Vector2(w.X, w.Z);
    }
}
