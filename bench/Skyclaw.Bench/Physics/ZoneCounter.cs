using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Bench.Physics;

/// <summary>A receiver like the game's zone handler: it looks at the other collider's tag and counts.</summary>
internal sealed class ZoneCounter : Behaviour
{
    public static long TriggerReports { get; set; }

    public static long CollisionReports { get; set; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Water") || other.CompareTag("Food") || other.CompareTag("Ground"))
        {
            TriggerReports++;
        }
    }

    public override void OnTriggerExit(Collider other) => TriggerReports++;

    public override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Collider.CompareTag("Rabbit"))
        {
            CollisionReports++;
        }
    }
}
