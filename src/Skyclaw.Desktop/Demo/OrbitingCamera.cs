using System.Numerics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.Demo;

/// <summary>Circles a point at a fixed height and distance, always looking at it.</summary>
internal sealed class OrbitingCamera : Behaviour
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 30f;

    public float Height { get; set; } = 10f;

    /// <summary>Degrees per second of game time.</summary>
    public float Speed { get; set; } = 8f;

    public float Angle { get; set; }

    protected override void Start() => Place();

    protected override void Update()
    {
        Angle += Speed * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        float a = Angle * MathUtil.Deg2Rad;
        Transform.Position = Center + new Vector3(MathF.Sin(a) * Radius, Height, -MathF.Cos(a) * Radius);
        Transform.LookAt(Center);
    }
}
