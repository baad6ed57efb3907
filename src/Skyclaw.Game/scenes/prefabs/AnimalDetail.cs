using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// Draws a living animal far from the camera cheaply: beyond <see cref="FarFrom"/> metres its moving parts give
/// way to one mesh of the whole animal at rest, and its animator stops posing bones nobody can make out. A herd
/// far off then costs one draw per kind instead of one per bone. Dead, caught or hidden animals are left as they are.
/// </summary>
public sealed class AnimalDetail : Behaviour
{
    /// <summary>Metres of give either side of the switch, so an animal at the edge does not flicker.</summary>
    private const float Give = 3f;

    private static int _stagger;

    private MeshRenderer[] _parts = [];
    private MeshRenderer? _whole;
    private Animator? _animator;
    private EnemyAI? _ai;
    private float _untilLook;
    private bool _far;
    private bool _stoppedAnimator;

    /// <summary>How far from the camera the simple mesh takes over.</summary>
    public float FarFrom = 45f;

    /// <summary>Seconds between looks at the distance.</summary>
    public float LookEvery = 0.25f;

    public bool IsFar => _far;

    public void Bind(IReadOnlyList<MeshRenderer> parts, MeshRenderer whole, Animator animator)
    {
        _parts = [.. parts];
        _whole = whole;
        _animator = animator;
    }

    protected override void Awake()
    {
        _ai = GetComponent<EnemyAI>();
        // Spread the looks of a herd over the frames.
        _untilLook = LookEvery * ((_stagger++ % 8) / 8f);
    }

    protected override void Update()
    {
        _untilLook -= Time.UnscaledDeltaTime;
        if (_untilLook > 0f)
        {
            return;
        }

        _untilLook = LookEvery;
        bool living = _ai is null || (_ai.Enabled && _ai._currentState != EnemyAI.enemyStates.Die);
        var camera = Camera.Main;
        bool far = _far;
        if (!living || camera is null)
        {
            far = false;
        }
        else
        {
            float d = Vector3.Distance(camera.Transform.Position, Transform.Position);
            far = d > FarFrom + (_far ? -Give : Give);
        }

        if (far != _far && (living || _far))
        {
            Switch(far);
        }
    }

    private void Switch(bool far)
    {
        _far = far;
        foreach (var part in _parts)
        {
            part.Enabled = !far;
        }

        if (_whole is not null)
        {
            _whole.Enabled = far;
        }

        // Only an animator stopped here is started again (a caught prey's stays off).
        if (_animator is null)
        {
            return;
        }

        if (far && _animator.Enabled)
        {
            _animator.Enabled = false;
            _stoppedAnimator = true;
        }
        else if (!far && _stoppedAnimator)
        {
            _animator.Enabled = true;
            _stoppedAnimator = false;
        }
    }
}
