using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision report it receives, as "enter Zone", "exit Zone", "hit Wall".</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

    public override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");

    public override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"hit {collision.GameObject.Name}");
        Collisions.Add(collision);
    }

    public int Count(string evt) => Events.Count(e => e == evt);
}
