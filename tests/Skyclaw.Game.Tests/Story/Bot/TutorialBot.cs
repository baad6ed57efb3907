using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// Plays the tutorial as a player follows it: presses whichever OK or NEXT its panels show, walks to each
/// checkpoint pinned on the map, walks up to the goat, presses the ringed button each time (claw until the fire
/// button comes, fire, eat, jump, fly), flies through the hoops on the map, lands when the fly button is ringed
/// again, and walks home to the flag. It reads the tutorial's screen, the minimap and the goat it can see.
/// </summary>
public sealed class TutorialBot
{
    private const float ClawReach = 2.2f;

    private readonly BotEyes _eyes;
    private readonly BotPilot _pilot;
    private readonly GameObject _screen;
    private readonly Dictionary<string, Button> _buttons;
    private Vector3? _lastRing;

    public TutorialBot(GameplaySceneParts scene)
    {
        var hud = scene.Hud;
        _eyes = new BotEyes(hud.Minimap);
        _screen = scene.Manager.Levels[0]!.GetComponentsInChildren<Canvas>(includeInactive: true).First().GameObject;
        _buttons = _screen.GetComponentsInChildren<Button>(includeInactive: true).ToDictionary(b => b.Transform.Parent!.Name + "/" + b.Name);
        var ground = new GroundMap(Engine.Navigation.NavigationSystem.Current.Grid!);
        _pilot = new BotPilot(_eyes, ground, scene.World.HeightAt, () => Button("TutorialAttckButtons/FlyButton"), () => hud.FlyingSlider);
    }

    public bool Finished => Shown("TutorialCompletePanel");

    public string Doing { get; private set; } = "";

    public void Step()
    {
        if (Finished)
        {
            _pilot.Halt();
            Doing = "done";
            return;
        }

        if (PressAnyPanelButton())
        {
            return;
        }

        var markers = _eyes.Markers();
        var pin = markers.FirstOrDefault(m => m.Icon == LevelMarkers.Checkpoint);
        var hoop = markers.FirstOrDefault(m => m.Icon == LevelMarkers.Ring);
        var home = markers.FirstOrDefault(m => m.Icon == LevelMarkers.Destination);
        if (_pilot.IsFlying)
        {
            if (home is not null)
            {
                // Landing: straight down, then on foot.
                Doing = "landing";
                _pilot.Halt();
                return;
            }

            Fly(hoop);
            return;
        }

        if (pin is not null)
        {
            Doing = "checkpoint";
            _pilot.WalkTo(pin.Position, 0.5f);
            return;
        }

        if (Ringed("FireButtonCircle") || Ringed("ClawAttackButtonCircle"))
        {
            Hunt();
            return;
        }

        foreach (string name in new[] { "EatButton", "JumpButton", "FlyButton" })
        {
            if ((name == "EatButton" ? Visible("TutorialAttckButtons/EatButton") : Ringed(name + "Circle")) && Press("TutorialAttckButtons/" + name))
            {
                Doing = name;
                _pilot.Halt();
                return;
            }
        }

        if (home is not null)
        {
            Doing = "home";
            _pilot.WalkTo(home.Position, 0.5f);
            return;
        }

        _pilot.Halt();
    }

    /// <summary>OK on the objective, the joystick picture or the attack picture, or NEXT after the walk.</summary>
    private bool PressAnyPanelButton()
    {
        foreach (string name in new[] { "ObjectivePanel/OK", "ObjectivePanel/ObjectivePanelNextButton", "JoystickIntroImage/OK", "AttackButtonIntroImage/OK" })
        {
            if (Visible(name) && Press(name))
            {
                Doing = name;
                _pilot.Halt();
                return true;
            }
        }

        return Visible("ObjectivePanel/OK") || Visible("JoystickIntroImage/OK") || Visible("AttackButtonIntroImage/OK");
    }

    /// <summary>Up to the goat and three strikes of the claw, then the fire once it is ringed.</summary>
    private void Hunt()
    {
        var goat = _eyes.Markers().FirstOrDefault(m => m.Icon == Icons.Get(Icon.Circle, 64));
        if (goat is null)
        {
            _pilot.Halt();
            return;
        }

        Doing = "goat";
        float d = BotEyes.Flat(goat.Position, _eyes.Position);
        if (d > ClawReach)
        {
            _pilot.Close(goat.Position, BotPilot.Trot);
            return;
        }

        if (!_pilot.Face(goat.Position, 15f))
        {
            return;
        }

        if (Ringed("FireButtonCircle"))
        {
            Press("TutorialAttckButtons/FireButton");
        }
        else
        {
            Press("TutorialAttckButtons/ClawAttackButton");
        }
    }

    /// <summary>Through the hoops; when the fly button is ringed again, down to land.</summary>
    private void Fly(SeenMarker? hoop)
    {
        if (Ringed("FlyButtonCircle"))
        {
            Doing = "landing";
            _pilot.Halt();
            Press("TutorialAttckButtons/FlyButton");
            return;
        }

        if (hoop is not null)
        {
            _lastRing = hoop.Position;
        }

        Doing = "hoops";
        if (_lastRing is { } ring)
        {
            _pilot.Steer(ring);
        }
        else
        {
            _pilot.Halt();
        }
    }

    private bool Ringed(string ring) => Shown(ring);

    private bool Shown(string name) =>
        _screen.GetComponentsInChildren<Transform>(includeInactive: false).Any(t => t.Name == name && t.GameObject.ActiveInHierarchy);

    private bool Visible(string key) => _buttons.TryGetValue(key, out var b) && b.GameObject.ActiveInHierarchy && b.Interactable;

    private Button Button(string key) => _buttons[key];

    private bool Press(string key) => _buttons.TryGetValue(key, out var b) && BotPilot.Press(b);
}
