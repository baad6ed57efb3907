using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// Plays one story level as a player would: reads the objective panel and confirms it, then does the first
/// task (hunts, goes to the flag, or fetches the mate or the cub marked on the map), then goes home to the cave
/// marked on the map, flying over long ways where it may, and stands in the cave until the level is won.
/// It reads only the screen: the objective text, the minimap's marks, the animals in sight and its own body.
/// </summary>
public sealed partial class LevelBot
{
    private const float FetchWait = 4f;

    private readonly BotEyes _eyes;
    private readonly BotPilot _pilot;
    private readonly BotHunter _hunter;
    private readonly HudWidgets _hud;
    private readonly GroundMap _ground;
    private ObjectiveReading? _task;
    private Stage _stage = Stage.Briefing;
    private float _waited;
    private Vector3? _destination;
    private Vector3? _inward;
    private float _outFor;

    public LevelBot(GameplaySceneParts scene)
    {
        _hud = scene.Hud;
        _eyes = new BotEyes(_hud.Minimap);
        _ground = new GroundMap(Engine.Navigation.NavigationSystem.Current.Grid!);
        _pilot = new BotPilot(_eyes, _ground, scene.World.HeightAt, () => _hud.Fly, () => _hud.FlyingSlider);
        _hunter = new BotHunter(_eyes, _pilot, _hud);
    }

    private enum Stage
    {
        Briefing,
        Hunting,
        ToDestination,
        Fetching,
        Home,
        Done,
    }

    public string Objective { get; private set; } = "";

    public bool Finished => _stage == Stage.Done;

    public string StageName => _stage.ToString();

    /// <summary>A line for the test's log: health, kills, flight, the companion's distance.</summary>
    public string Describe() =>
        $"hp {_eyes.Health:P0} kills {_hunter.Kills.Count} flying {_pilot.IsFlying} friend {(Companion() is { } c ? BotEyes.Flat(c, _eyes.Position).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) : "-")}";

    /// <summary>One frame of play; call before each frame is stepped.</summary>
    public void Step()
    {
        if (_hud.LevelComplete.Root.ActiveInHierarchy || _hud.LevelFailed.Root.ActiveInHierarchy)
        {
            _pilot.Halt();
            _stage = Stage.Done;
            return;
        }

        switch (_stage)
        {
            case Stage.Briefing:
                Brief();
                break;
            case Stage.Hunting:
                Hunt();
                break;
            case Stage.ToDestination:
                ToDestination();
                break;
            case Stage.Fetching:
                Fetch();
                break;
            case Stage.Home:
                GoHome();
                break;
            default:
                _pilot.Halt();
                break;
        }
    }

    private void Brief()
    {
        if (!_hud.StartObjectivePanel.ActiveInHierarchy)
        {
            return;
        }

        Objective = _hud.StartObjectiveText.Text;
        _task = ObjectiveReading.Read(Objective);
        if (BotPilot.Press(_hud.StartOk))
        {
            _stage = _task.Hunt > 0 ? Stage.Hunting : _task.GoSomewhere ? Stage.ToDestination : Stage.Home;
        }
    }

    private void Hunt()
    {
        if (FirstTaskTicked)
        {
            _stage = Stage.Home;
            return;
        }

        // A hunt alone is done when the HUD ticks it; one before a destination, when the bodies are down.
        if (_task!.GoSomewhere && _hunter.Done(_task.Hunt, _task.Kind))
        {
            _stage = Stage.ToDestination;
            return;
        }

        _hunter.Step(_task.Hunt, _task.Kind);
    }

    private void ToDestination()
    {
        if (FirstTaskTicked)
        {
            // Reached on the way (or by the companion's place): the first task is ticked on the HUD.
            _stage = _task!.Companion ? Stage.Fetching : Stage.Home;
            _waited = 0f;
            return;
        }

        // The flag (or the mate's or cub's sign) on the map; it disappears once the place is reached.
        var mark = _eyes.Markers().FirstOrDefault(m => m.Icon == LevelMarkers.Destination || m.Icon == LevelMarkers.Mate || m.Icon == LevelMarkers.Cub);
        if (mark is not null)
        {
            _destination = Aim(mark);
        }

        if (_destination is not { } goal || _hunter.Defend())
        {
            return;
        }

        if (Travel(goal, 1.5f))
        {
            _stage = _task!.Companion ? Stage.Fetching : Stage.Home;
            _waited = 0f;
        }
    }

    /// <summary>At the mate's or cub's place: wait for it to come along.</summary>
    private void Fetch()
    {
        _pilot.Halt();
        _waited += BotClock.Delta;
        if (_waited >= FetchWait)
        {
            _stage = Stage.Home;
        }
    }
}
