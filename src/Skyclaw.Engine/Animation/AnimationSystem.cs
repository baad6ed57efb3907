using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Animation;

/// <summary>
/// The world's animation pass: after Update it evaluates every enabled, active animator (transitions, time,
/// pose, travel, events). A fault in one animator is logged against its object and the others go on.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator> _animators = [];
    private Animator[] _snapshot = new Animator[64];

    public AnimationSystem(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.AddSystem(FramePhase.Animation, Run);
    }

    /// <summary>The system of the running world (set when a loop starts).</summary>
    public static AnimationSystem? Current { get; internal set; }

    public int AnimatorCount => _animators.Count;

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    /// <summary>Evaluates the animators live at the start of the pass; those disabled or destroyed meanwhile are skipped.</summary>
    internal void Run()
    {
        int n = _animators.Count;
        if (_snapshot.Length < n)
        {
            _snapshot = new Animator[Math.Max(n, _snapshot.Length * 2)];
        }

        _animators.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var a = _snapshot[i];
            _snapshot[i] = null!;
            if (!a.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                a.Evaluate();
            }
            catch (Exception e)
            {
                a.ReportFault("animation", e);
            }
        }
    }
}
