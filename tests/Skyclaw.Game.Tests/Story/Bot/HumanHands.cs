using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// A person's hands: digital keys through the player's bindings with the keys following the camera, the mouse
/// swept with its right button held to turn, a click for a button that has no key, and the wheel for the flying
/// height. What a decision asks for reaches the keys <see cref="ReactionSeconds"/> later and is held until the
/// next decision takes effect; nothing aims finer than the 45° of the keys and a sweep of the mouse judged
/// once per decision.
/// </summary>
public sealed class HumanHands : IBotHands
{
    public const float ReactionSeconds = 0.2f;

    /// <summary>How far a person's sweep of the mouse gets towards the heading they judged, per decision.</summary>
    private const float MouseShare = 0.35f;

    /// <summary>The fastest sweep, in degrees of turn a second.</summary>
    private const float MouseMax = 140f;

    private readonly HudWidgets _hud;
    private readonly Queue<(float At, HumanIntent Intent)> _pending = new();
    private HumanIntent _deciding = new();
    private HumanIntent _doing = new();
    private (Slider Slider, float Value)? _height;
    private readonly List<Key> _released = [];
    private bool _clickHeld;
    private float _lastSweep;
    private Vector2 _pointer = new(960f, 540f);

    public HumanHands(HudWidgets hud) => _hud = hud;

    /// <summary>What the hands hold now, for a test's log.</summary>
    public string Describe() =>
        $"keys {_doing.Move} run {_doing.Run} mouse {_doing.MouseTurn:F0} taps {string.Join("+", _doing.Taps)}{string.Concat(_doing.Clicks.Select(c => " click " + c.Name))}";

    public void Steer(float forward, float error, float gain)
    {
        var me = BlendTreeController.Instance!.Transform;
        float heading = Heading.Of(me.Forward);
        float camera = Camera.Main is { } c ? Heading.Of(c.Transform.Forward, heading) : heading;
        float wanted = heading + error;
        _deciding.Move = Vector2.Zero;
        _deciding.Run = false;
        _deciding.MouseTurn = 0f;
        if (forward == 0f)
        {
            // Standing: turn with the mouse only if asked to turn.
            if (gain > 0f && MathF.Abs(error) > 2f)
            {
                _deciding.MouseTurn = Sweep(error);
            }

            return;
        }

        // Backing off: the key pointing away from where it wants to face.
        float toward = forward > 0f ? wanted : wanted + 180f;
        float seen = MathUtil.DeltaAngle(camera, toward);
        int eighth = (int)MathF.Round(seen / 45f);
        float angle = eighth * 45f * MathUtil.Deg2Rad;
        _deciding.Move = new Vector2(MathF.Round(MathF.Sin(angle)), MathF.Round(MathF.Cos(angle)));
        _deciding.Run = forward >= 0.9f;
        if (eighth == 0)
        {
            // Straight on: the mouse trims what the keys cannot.
            _deciding.MouseTurn = Sweep(seen);
        }
    }

    public bool Press(Button button)
    {
        if (!button.GameObject.ActiveInHierarchy || !button.Interactable)
        {
            return false;
        }

        if (KeyFor(button) is { } key)
        {
            _deciding.Taps.Add(key);
        }
        else
        {
            _deciding.Clicks.Add(button);
        }

        return true;
    }

    public void SetAltitude(Slider slider, float value) => _deciding.Altitude = (slider, value);

    /// <summary>Ends a decision: what it asked for takes effect after the reaction time.</summary>
    public void Decided()
    {
        _pending.Enqueue((Time.UnscaledTime + ReactionSeconds, _deciding));
        var next = new HumanIntent { Move = _deciding.Move, Run = _deciding.Run, MouseTurn = _deciding.MouseTurn };
        _deciding = next;
    }

    /// <summary>Once a frame, before it is stepped: the keys and mouse as the person holds them now.</summary>
    public void Frame(float frameSeconds)
    {
        Input.BeginFrame();
        foreach (var key in _released)
        {
            Input.SetKey(key, false);
        }

        _released.Clear();
        if (_clickHeld)
        {
            Input.SetMouseButton(MouseButton.Left, false);
            _clickHeld = false;
        }

        bool fresh = false;
        while (_pending.Count > 0 && _pending.Peek().At <= Time.UnscaledTime)
        {
            _doing = _pending.Dequeue().Intent;
            fresh = true;
            _height = _doing.Altitude ?? _height;
        }

        var keys = GameSettings.Current.Controls.Keyboard;
        Hold(keys.Get(GameAction.MoveForward), _doing.Move.Y > 0f);
        Hold(keys.Get(GameAction.MoveBack), _doing.Move.Y < 0f);
        Hold(keys.Get(GameAction.MoveRight), _doing.Move.X > 0f);
        Hold(keys.Get(GameAction.MoveLeft), _doing.Move.X < 0f);
        Hold(keys.Get(GameAction.Run), _doing.Run);
        if (fresh)
        {
            foreach (var key in _doing.Taps)
            {
                Input.SetKey(key, true);
                _released.Add(key);
            }
        }

        var click = fresh ? _doing.Clicks.FirstOrDefault(b => b.GameObject.ActiveInHierarchy) : null;
        if (click is not null)
        {
            // A click: the right button let go, so moving there turns nothing.
            Input.SetMouseButton(MouseButton.Right, false);
            _pointer = RectTransform.Of(click.GameObject).GetScreenRect().Center;
            Input.SetPointer(_pointer);
            Input.SetMouseButton(MouseButton.Left, true);
            _clickHeld = true;
        }
        else
        {
            MoveMouse(frameSeconds);
        }

        Wheel();
    }

    private void MoveMouse(float frameSeconds)
    {
        bool turning = _doing.MouseTurn != 0f && TouchControls.ControlsShown;
        Input.SetMouseButton(MouseButton.Right, turning);
        if (turning)
        {
            float degrees = _doing.MouseTurn * frameSeconds;
            _pointer += new Vector2(degrees / Math.Max(0.01f, TouchControls.DragDegreesPerPixel), 0f);
        }

        Input.SetPointer(_pointer);
    }

    /// <summary>A notch of the wheel a frame until the slider shows the height wanted.</summary>
    private void Wheel()
    {
        if (_height is not { } h || !h.Slider.IsActiveAndEnabled)
        {
            return;
        }

        float off = h.Value - h.Slider.Value;
        if (MathF.Abs(off) < 3f)
        {
            _height = null;
            return;
        }

        Input.AddWheel(MathF.Sign(off));
    }

    /// <summary>The sweep towards a heading <paramref name="degrees"/> off. Something nearly behind is turned to
    /// the way the last sweep went: a person does not swing left and right about a point at their back.</summary>
    private float Sweep(float degrees)
    {
        if (MathF.Abs(degrees) > 150f && _lastSweep != 0f)
        {
            degrees = MathF.Abs(degrees) * MathF.Sign(_lastSweep);
        }

        _lastSweep = Math.Clamp(degrees * MouseShare / HumanBot.DecisionSeconds, -MouseMax, MouseMax);
        return _lastSweep;
    }

    private static void Hold(IReadOnlyList<Key> keys, bool held)
    {
        if (keys.Count > 0)
        {
            Input.SetKey(keys[0], held);
        }
    }

    private Key? KeyFor(Button button)
    {
        var w = _hud;
        var action = button == w.Claw ? GameAction.Claw
            : button == w.Fire ? GameAction.Fire
            : button == w.Jump ? GameAction.Jump
            : button == w.Fly ? GameAction.FlyLand
            : button == w.Eat ? GameAction.Eat
            : button == w.Drink ? GameAction.Drink
            : (GameAction?)null;
        if (button == w.StartOk || button == w.FreeModeOk)
        {
            return Key.Enter;
        }

        return action is { } a && GameSettings.Current.Controls.Keyboard.Get(a) is { Count: > 0 } keys ? keys[0] : null;
    }
}
