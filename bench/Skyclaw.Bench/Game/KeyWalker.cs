using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game;
using Skyclaw.Game.Settings;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Walks the cat to a point the way a player at the keyboard does: each frame the one of the eight W A S D
/// combinations that points nearest the goal as seen from the camera is held through the player's bindings
/// (the keys follow the camera), and nothing finer. A cat that has not got anywhere for a while side-steps.
/// </summary>
internal sealed class KeyWalker
{
    private const float StuckSeconds = 1.5f;
    private const float StuckMetres = 0.6f;
    private const float SideStepSeconds = 0.8f;

    private Vector3 _lastPlace;
    private float _sinceMoved;
    private float _sideStep;
    private int _sideStepSign = 1;

    /// <summary>Times the cat was stuck and side-stepped.</summary>
    public int SideSteps { get; private set; }

    /// <summary>Sets the keys for one frame towards <paramref name="goal"/>; false once the cat is within <paramref name="reach"/> metres.</summary>
    public bool Toward(Vector3 goal, float reach, float frame)
    {
        var me = BlendTreeController.Instance!.Transform.Position;
        var flat = new Vector2(goal.X - me.X, goal.Z - me.Z);
        if (flat.Length() <= reach)
        {
            Hold(Vector2.Zero);
            return false;
        }

        Watch(me, frame);
        float camera = Camera.Main is { } c ? Heading.Of(c.Transform.Forward) : 0f;
        float seen = MathUtil.DeltaAngle(camera, Heading.Of(new Vector3(flat.X, 0f, flat.Y)));
        if (_sideStep > 0f)
        {
            _sideStep -= frame;
            seen += 90f * _sideStepSign;
        }

        float angle = MathF.Round(seen / 45f) * 45f * MathUtil.Deg2Rad;
        Hold(new Vector2(MathF.Round(MathF.Sin(angle)), MathF.Round(MathF.Cos(angle))));
        return true;
    }

    public void Stop() => Hold(Vector2.Zero);

    public void Restart()
    {
        _sinceMoved = 0f;
        _sideStep = 0f;
        _lastPlace = BlendTreeController.Instance!.Transform.Position;
    }

    private void Watch(Vector3 me, float frame)
    {
        _sinceMoved += frame;
        if (Vector3.Distance(me, _lastPlace) > StuckMetres)
        {
            _lastPlace = me;
            _sinceMoved = 0f;
        }
        else if (_sinceMoved > StuckSeconds && _sideStep <= 0f)
        {
            _sideStep = SideStepSeconds;
            _sideStepSign = -_sideStepSign;
            _sinceMoved = 0f;
            SideSteps++;
        }
    }

    private static void Hold(Vector2 move)
    {
        var keys = GameSettings.Current.Controls.Keyboard;
        Set(keys.Get(GameAction.MoveForward), move.Y > 0f);
        Set(keys.Get(GameAction.MoveBack), move.Y < 0f);
        Set(keys.Get(GameAction.MoveRight), move.X > 0f);
        Set(keys.Get(GameAction.MoveLeft), move.X < 0f);
    }

    private static void Set(IReadOnlyList<Key> keys, bool held)
    {
        if (keys.Count > 0)
        {
            Input.SetKey(keys[0], held);
        }
    }
}
