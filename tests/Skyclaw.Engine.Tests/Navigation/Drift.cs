using System.Numerics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Navigation;

/// <summary>Moves its object at a constant velocity every physics step (a target that walks away).</summary>
internal sealed class Drift : Behaviour
{
    public Vector3 Velocity { get; set; }

    protected override void FixedUpdate() => Transform.Position += Velocity * Time.DeltaTime;
}
