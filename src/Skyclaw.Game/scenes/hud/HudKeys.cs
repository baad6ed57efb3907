using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// Keys, mouse and gamepad for the HUD's buttons: each presses its button exactly as a tap would (so a hidden or
/// cooling-down button ignores it). J or a click on the world: claw; K: fire; Space: jump; G: fly or land;
/// F: eat; R: drink; T: the task; Esc: pause and resume; Enter: OK on an objective panel; X/PageUp and
/// Z/PageDown (or the wheel): the flying height; F3: the frame rate. Gamepad: A jump, X claw, Y fire,
/// B eat or drink, RB fly, Start pause, the triggers the flying height. While a dialog or result panel is up only
/// its own keys work.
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

        if (Input.GetKeyDown(Key.F3))
        {
            w.Fps.GameObject.SetActive(!w.Fps.GameObject.ActiveSelf);
        }

        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.Start))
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

    private static bool AnyPanelUp(HudWidgets w) =>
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
        bool tapped = WorldTapped();
        if (tapped || Input.GetKeyDown(Key.J) || Input.GetGamepadButtonDown(GamepadButton.West))
        {
            w.Claw.Press();
        }

        if (Input.GetKeyDown(Key.K) || Input.GetGamepadButtonDown(GamepadButton.North))
        {
            w.Fire.Press();
        }

        if (Input.GetKeyDown(Key.Space) || Input.GetGamepadButtonDown(GamepadButton.South))
        {
            w.Jump.Press();
        }

        if (Input.GetKeyDown(Key.G) || Input.GetGamepadButtonDown(GamepadButton.RightShoulder))
        {
            w.Fly.Press();
        }

        if (Input.GetKeyDown(Key.F))
        {
            w.Eat.Press();
        }

        if (Input.GetKeyDown(Key.R))
        {
            w.Drink.Press();
        }

        if (Input.GetGamepadButtonDown(GamepadButton.East) && !w.Eat.Press())
        {
            w.Drink.Press();
        }

        if (Input.GetKeyDown(Key.T))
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
        dir += Input.GetKey(Key.X) || Input.GetKey(Key.PageUp) ? 1f : 0f;
        dir -= Input.GetKey(Key.Z) || Input.GetKey(Key.PageDown) ? 1f : 0f;
        dir += Input.GetGamepadAxis(GamepadAxis.RightTrigger) - Input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        float change = (dir * SliderSpeed * Time.DeltaTime) + (Input.WheelDelta * 4f);
        if (change != 0f)
        {
            slider.Value += change;
        }
    }
}
