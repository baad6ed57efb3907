using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Levels;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>Going places: home to the cave (with the companion in tow where there is one), and the way to a mark.</summary>
public sealed partial class LevelBot
{
    private void GoHome()
    {
        if (!FirstTaskTicked)
        {
            // Home is no use before the first task: back to it.
            _stage = _task!.Hunt > 0 && !(_task.GoSomewhere && _hunter.Done(_task.Hunt, _task.Kind)) ? Stage.Hunting : Stage.ToDestination;
            return;
        }

        var home = _eyes.Markers().FirstOrDefault(m => m.Icon == Icons.Get(Icon.Home, 64));
        if (home is null || _hunter.Defend())
        {
            return;
        }

        if (_task!.Companion && _outFor <= 0f && Companion() is { } friend && BotEyes.Flat(friend, _eyes.Position) > 14f)
        {
            // Let the companion catch up.
            _pilot.Halt();
            return;
        }

        var goal = Aim(home);
        if (_task.Companion && !home.OnRim)
        {
            goal = Deeper(goal);
        }

        Travel(goal, 0.6f, deep: true);
    }

    /// <summary>
    /// With a companion, the player goes a few strides past the middle of home, further into the cave, so the
    /// companion, stopping a few metres short of the player, stops inside home. If it has not settled in after a
    /// while, the player steps back out towards the mouth and comes in again, and the companion follows anew.
    /// </summary>
    private Vector3 Deeper(Vector3 home)
    {
        var me = _eyes.Position;
        if (_inward is null && BotEyes.Flat(me, home) < 12f)
        {
            _inward = Vector3.Normalize(new Vector3(home.X - me.X, 0f, home.Z - me.Z));
        }

        if (_inward is not { } way)
        {
            return home;
        }

        var deep = home + (way * 4.5f);
        deep = _ground.Grid.NearestWalkable(deep, maxDistance: 3f) ?? home;
        if (BotEyes.Flat(me, deep) < 1f)
        {
            _waited += BotClock.Delta;
        }

        if (_waited > 8f)
        {
            _outFor = 6f;
            _waited = 0f;
        }

        if (_outFor > 0f)
        {
            _outFor -= BotClock.Delta;
            return home - (way * 14f);
        }

        return deep;
    }

    /// <summary>Where to head for a mark: its point when the map shows it, far off its way while it sits on the rim.</summary>
    private Vector3 Aim(SeenMarker mark)
    {
        if (!mark.OnRim)
        {
            return mark.Position;
        }

        var me = _eyes.Position;
        var way = Vector3.Normalize(new Vector3(mark.Position.X - me.X, 0f, mark.Position.Z - me.Z));
        return me + (way * (_pilot.IsFlying || _hud.Fly.GameObject.ActiveInHierarchy ? 250f : 60f));
    }

    /// <summary>The first task's entry on the HUD shows its check mark.</summary>
    private bool FirstTaskTicked => _hud.Task1CheckMark.ActiveInHierarchy;

    /// <summary>Where the mate or cub is, from its mark on the map.</summary>
    private Vector3? Companion() => _eyes.Markers().FirstOrDefault(m => m.IsPink && m.Icon != LevelMarkers.Mate && m.Icon != LevelMarkers.Cub)?.Position;

    private bool Travel(Vector3 goal, float within, bool deep = false)
    {
        bool canFly = _hud.Fly.GameObject.ActiveInHierarchy && !_task!.Companion;
        // Home lies inside the cave: the last stretch is always on foot.
        if (canFly && (!deep || BotEyes.Flat(goal, _eyes.Position) > 90f))
        {
            return _pilot.FlyTo(deep ? goal : goal, deep ? 40f : within) && !deep;
        }

        return _pilot.WalkTo(goal, within, _task!.Companion ? BotPilot.Trot : 1f);
    }
}
