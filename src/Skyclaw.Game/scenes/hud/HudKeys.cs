using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// Keys, mouse and gamepad for the HUD's buttons, through the player's bindings: each presses its button exactly
/// as a tap would (so a hidden or cooling-down button ignores it). By default J or a click on the world: claw;
/// K: fire; Space: jump; G: fly or land; F: eat; R: drink; T: the task; Esc: pause and resume; X/PageUp and
/// Z/PageDown (or the wheel): the flying height. Gamepad: A jump, X claw, Y fire, B eat or drink, RB fly, Start
/// pause, the triggers the flying height. Enter: OK on an objective panel; F3: the frame rate. While a dialog or
/// result panel is up only its own keys work.
/// </summary>
public sealed class HudKeys : Behaviour
{
    /// <summary>Height change per second while a height key is held.</summary>
    public const float SliderSpeed = 30f;

    private const float TapSeconds = 0.3f;
    private const float TapPixels = 12f;

    private Vector2 _pressAt;
    private float _pressTime = -1f;

    public HudWidgets? Widgets { get; set; }

    protected override void Update()
    {
        if (Widgets is not { } w || w.LoadingScreen.ActiveInHierarchy)
        {
            return;
        }

        ControlsRuntime.Tick();
        if (Input.GetKeyDown(Key.F3) && !UiSystem.Current.KeysCaptured)
        {
            w.Fps.GameObject.SetActive(!w.Fps.GameObject.ActiveSelf);
        }

        bool panelUp = AnyPanelUp(w);
        if (w.WorldMap.HandleKeys(panelUp) || w.Photo.HandleKeys(panelUp))
        {
            return;
        }

        if (ActionInput.Down(GameAction.Pause))
        {
            if (w.PausePanel.ActiveSelf)
            {
                w.Resume.Press();
                return;
            }

            if (!AnyPanelUp(w))
            {
                w.Pause.Press();
                return;
            }
        }

        if (w.PausePanel.ActiveSelf || ResultUp(w))
        {
            return;
        }

        if (ObjectivePanels(w))
        {
            return;
        }

        Actions(w);
        Altitude(w.FlyingSlider);
    }

    private static bool ResultUp(HudWidgets w) =>
        w.LevelComplete.Root.ActiveSelf || w.LevelFailed.Root.ActiveSelf || w.FreeModeComplete.Root.ActiveSelf;

    internal static bool AnyPanelUp(HudWidgets w) =>
        w.PausePanel.ActiveSelf || ResultUp(w) || w.StartObjectivePanel.ActiveSelf || w.FreeModeObjectivePanel.ActiveSelf;

    /// <summary>Enter (or A) confirms an objective panel; true while one is up.</summary>
    private static bool ObjectivePanels(HudWidgets w)
    {
        var ok = w.StartObjectivePanel.ActiveSelf ? w.StartOk : w.FreeModeObjectivePanel.ActiveSelf ? w.FreeModeOk : null;
        if (ok is null)
        {
            return false;
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetGamepadButtonDown(GamepadButton.South))
        {
            ok.Press();
        }

        return true;
    }

    private void Actions(HudWidgets w)
    {
        // Once the left button is bound to an action it does that action alone: a click is not also a claw.
        bool tapped = WorldTapped() && !GameSettings.Current.Controls.Keyboard.IsBound(Key.MouseLeft);
        if (tapped || ActionInput.Down(GameAction.Claw))
        {
            w.Claw.Press();
        }

        if (ActionInput.Down(GameAction.Fire))
        {
            w.Fire.Press();
        }

        if (ActionInput.Down(GameAction.Jump))
        {
            w.Jump.Press();
        }

        if (ActionInput.Down(GameAction.FlyLand))
        {
            w.Fly.Press();
        }

        // Eat and drink may share a control: a press eats where there is food, else drinks.
        bool eat = ActionInput.Down(GameAction.Eat);
        if ((!eat || !w.Eat.Press()) && ActionInput.Down(GameAction.Drink))
        {
            w.Drink.Press();
        }

        if (ActionInput.Down(GameAction.TaskList))
        {
            if (!w.Task2.Press())
            {
                w.Task1.Press();
            }
        }
    }

    /// <summary>A short click with little movement that began away from every widget: a claw strike.</summary>
    private bool WorldTapped()
    {
        var p = Input.PointerPosition;
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            _pressTime = UiSystem.Current.IsPointerOverUi(p) ? -1f : Time.UnscaledTime;
            _pressAt = p;
            return false;
        }

        if (Input.GetMouseButtonUp(MouseButton.Left) && _pressTime >= 0f)
        {
            bool tap = Time.UnscaledTime - _pressTime <= TapSeconds && Vector2.Distance(p, _pressAt) <= TapPixels;
            _pressTime = -1f;
            return tap;
        }

        return false;
    }

    private static void Altitude(Slider slider)
    {
        if (!slider.IsActiveAndEnabled)
        {
            return;
        }

        float dir = 0f;
        dir += ActionInput.Value(GameAction.AltitudeUp) - ActionInput.Value(GameAction.AltitudeDown);
        float change = (dir * SliderSpeed * Time.DeltaTime) + (Input.WheelDelta * 4f);
        if (change != 0f)
        {
            slider.Value += change;
        }
    }
}
