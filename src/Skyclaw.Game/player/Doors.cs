using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

/// <summary>A door that opens when the player walks into its volume and stays open. It disables itself once
/// opened; trigger entries still reach it, and each asks for the open state again.</summary>
public sealed class Doors : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        GetComponent<Animator>()?.Play("Door_open");
        Enabled = false;
    }
}
