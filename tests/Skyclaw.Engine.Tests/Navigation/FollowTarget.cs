using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

/// <summary>A chaser's brain: aims its agent at the target every physics step, as the game's hunters do.</summary>
internal sealed class FollowTarget : Behaviour
{
    public Transform? Target { get; set; }

    protected override void FixedUpdate()
    {
        if (Target is not null)
        {
            GetComponent<NavMeshAgent>()!.SetDestination(Target.Position);
        }
    }
}
