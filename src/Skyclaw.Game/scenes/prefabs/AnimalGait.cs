using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// Keeps an animal's feet from sliding: while it walks or runs, its animator plays at the pace its agent
/// actually moves, measured against the ground the clip covers at this animal's size. A companion whose
/// behaviour only says when to run also gets its "Walk" from whether it moves.
/// </summary>
public sealed class AnimalGait : Behaviour
{
    private const float Slowest = 0.3f;
    private const float Fastest = 4.5f;

    public Animator? Animator;

    public NavMeshAgent? Agent;

    /// <summary>Metres per second the walk and run clips cover at normal speed, at this animal's size.</summary>
    public float WalkClipSpeed = 1f;

    public float RunClipSpeed = 5f;

    /// <summary>Sets "Walk" from the agent's motion (for a companion).</summary>
    public bool DriveWalk;

    /// <summary>The forward travel of a state's clip in metres per second, for a body one metre at the shoulder.</summary>
    public static float ClipSpeed(AnimatorController controller, string state) =>
        controller.FindState(state)?.Clip?.RootMotion?.Evaluate(0f).Z ?? 0f;

    protected override void Update()
    {
        if (Animator is null || Agent is null)
        {
            return;
        }

        var v = Agent.Velocity;
        float speed = MathF.Sqrt((v.X * v.X) + (v.Z * v.Z));
        if (DriveWalk)
        {
            Animator.SetBool("Walk", speed > 0.3f);
        }

        float clip = Animator.CurrentStateName switch
        {
            "Run" => RunClipSpeed,
            "Walk" => WalkClipSpeed,
            _ => 0f,
        };
        Animator.Speed = clip > 0f ? Math.Clamp(speed / clip, Slowest, Fastest) : 1f;
    }
}
