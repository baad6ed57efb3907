namespace Skyclaw.Game;

/// <summary>Circles the result camera round where its target stood when it started, looking at that point.</summary>
public sealed class RotateCam : Behaviour
{
    public GameObject? target;

    /// <summary>Twenty degrees per second for each unit.</summary>
    public float speedMod = 10f;

    private Vector3 point;

    protected override void Start()
    {
        if (target is null)
        {
            Log.Warn($"{Name}: RotateCam has no target to circle; it circles its own place");
            point = Transform.Position;
            return;
        }

        point = target.Transform.Position;
        Transform.LookAt(point);
    }

    protected override void Update() => Transform.RotateAround(point, Vector3.UnitY, Time.DeltaTime * 20f * speedMod);
}
