using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// The bot's hands on the controls: the stick ("Vertical", "Horizontal"), the turning drag ("Mouse X"), the fly
/// button and the altitude slider. It walks routes over open ground (running while its stamina lasts, then
/// trotting to get it back), turns to face things, flies to a point and lands before it, and gets itself free
/// when it is stuck. Every method is one frame's worth of input.
/// </summary>
public sealed partial class BotPilot
{
    /// <summary>The fastest stick that does not run (and so does not drain stamina).</summary>
    public const float Trot = 0.62f;

    private const float MaxTurn = 3f;
    private const float FlySpeed = 8.7f;
    private const float DescentSpeed = 4f;

    private readonly BotEyes _eyes;
    private readonly GroundMap _ground;
    private readonly Func<float, float, float> _heightAt;
    private readonly Func<Button> _flyButton;
    private readonly Func<Slider> _altitude;
    private List<Vector3>? _route;
    private Vector3 _routeGoal;
    private int _next;
    private bool _resting;
    private Vector3 _lastPosition;
    private float _stillFor;
    private float _escapeFor;
    private float _escapeTurn = 1f;
    private bool _landing;

    public BotPilot(BotEyes eyes, GroundMap ground, Func<float, float, float> heightAt, Func<Button> flyButton, Func<Slider> altitude)
    {
        _eyes = eyes;
        _ground = ground;
        _heightAt = heightAt;
        _flyButton = flyButton;
        _altitude = altitude;
    }

    /// <summary>The hands every bot plays with; the perfect ones unless a test gives it others.</summary>
    public static IBotHands Hands { get; set; } = new PerfectHands();

    public bool IsFlying => _eyes.Me.IsFlying;

    /// <summary>The walkable ground the pilot finds its ways over.</summary>
    public GroundMap Ground => _ground;

    /// <summary>Lets go of everything.</summary>
    public void Halt() => Set(0f, 0f, 0f);

    /// <summary>Turns on the spot towards <paramref name="point"/>; true once facing it.</summary>
    public bool Face(Vector3 point, float tolerance = 8f)
    {
        float err = HeadingError(point);
        Set(0f, err, 0.5f);
        return MathF.Abs(err) <= tolerance;
    }

    /// <summary>Backs off from <paramref name="point"/> while turning to face it.</summary>
    public void BackAwayFrom(Vector3 point)
    {
        float err = HeadingError(point);
        Set(-0.6f, err, 0.5f);
    }

    /// <summary>Walks (and runs) towards <paramref name="goal"/> by open ground; true once within <paramref name="within"/> metres.</summary>
    public bool WalkTo(Vector3 goal, float within, float pace = 1f)
    {
        if (BotEyes.Flat(_eyes.Position, goal) <= within)
        {
            Halt();
            return true;
        }

        if (IsFlying)
        {
            // On foot from here: come down first.
            _landing = _landing || Press(_flyButton());
            Land(goal);
            return false;
        }

        _landing = false;
        var aim = NextWaypoint(goal);
        Drive(aim, Stride(pace));
        return false;
    }

    /// <summary>Chases a moving point closely, straight at it when the ground between is open.</summary>
    public void Close(Vector3 target, float pace = 1f)
    {
        var aim = _ground.Grid.HasLineOfSight(_eyes.Position, target) ? target : NextWaypoint(target);
        Drive(aim, Stride(pace));
    }

    /// <summary>Heads for <paramref name="aim"/> in a straight line, on foot or in the air, at <paramref name="pace"/>.</summary>
    public void Steer(Vector3 aim, float pace = 1f) => Drive(aim, pace);

    private float Stride(float pace)
    {
        var me = _eyes.Me;
        if (pace < 1f)
        {
            return Math.Min(pace, Trot);
        }

        if (me.Stamina < me.MaxStamina * 0.15f || !me.CanRun)
        {
            _resting = true;
        }
        else if (me.Stamina > me.MaxStamina * 0.85f)
        {
            _resting = false;
        }

        return _resting ? Trot : 1f;
    }

    private void Drive(Vector3 aim, float pace)
    {
        if (Stuck(pace))
        {
            return;
        }

        float err = HeadingError(aim);
        float forward = MathF.Abs(err) > 75f ? 0.1f : MathF.Abs(err) > 35f ? MathF.Min(pace, Trot) : pace;
        Set(forward, err, 0.45f);
    }

    /// <summary>Not moving while pushing the stick: back off turning for a moment, then try again by a new route.</summary>
    private bool Stuck(float pace)
    {
        var me = _eyes.Position;
        if (_escapeFor > 0f)
        {
            _escapeFor -= BotClock.Delta;
            Set(-0.6f, _escapeTurn * 90f, MaxTurn / 90f);
            _lastPosition = me;
            return true;
        }

        if (pace > 0.2f && !IsFlying && Vector3.Distance(me, _lastPosition) < 0.3f * BotClock.Delta)
        {
            _stillFor += BotClock.Delta;
        }
        else
        {
            _stillFor = 0f;
        }

        _lastPosition = me;
        if (_stillFor < 1.5f)
        {
            return false;
        }

        _stillFor = 0f;
        _escapeFor = 1f;
        _escapeTurn = -_escapeTurn;
        _route = null;
        return true;
    }

    private Vector3 NextWaypoint(Vector3 goal)
    {
        var me = _eyes.Position;
        if (_route is null || Vector3.Distance(goal, _routeGoal) > 4f || OffRoute(me))
        {
            _route = _ground.Route(me, goal);
            _routeGoal = goal;
            _next = 1;
            if (_route is null)
            {
                return goal;
            }
        }

        while (_next < _route.Count - 1 && (BotEyes.Flat(me, _route[_next]) < 2.5f || _ground.Grid.HasLineOfSight(me, _route[_next + 1])))
        {
            _next++;
        }

        return _next < _route.Count - 1 ? _route[_next] : goal;
    }

    private bool OffRoute(Vector3 me) =>
        _route is { Count: > 1 } r && _next < r.Count && BotEyes.Flat(me, r[Math.Max(0, _next - 1)]) > 14f && BotEyes.Flat(me, r[_next]) > 14f;

    private float HeadingError(Vector3 point)
    {
        var me = _eyes.Position;
        float desired = MathF.Atan2(point.X - me.X, point.Z - me.Z) * MathUtil.Rad2Deg;
        return MathUtil.DeltaAngle(_eyes.Heading, desired);
    }

    /// <summary>A tap on a button the player can see and use.</summary>
    public static bool Press(Button button) => Hands.Press(button);

    private static void Set(float forward, float error, float gain) => Hands.Steer(forward, error, gain);
}
