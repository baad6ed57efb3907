using Skyclaw.Engine.Audio;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// While the window has lost the focus (when the setting asks for it) the level waits for the player: the pause
/// panel comes up as with Esc, so the countdown and every timed sequence stop, and the sound is held. Coming back
/// brings the sound back where it was; the panel stays until the player resumes.
/// </summary>
public sealed class FocusPause : Behaviour
{
    private bool _away;

    public HudWidgets? Widgets { get; set; }

    protected override void Update()
    {
        bool away = !Screen.Focused && GameSettings.Current.Play.PauseOnFocusLoss;
        if (away == _away)
        {
            return;
        }

        _away = away;
        AudioSystem.Current.Held = away;
        if (away)
        {
            Leave();
        }
    }

    protected override void OnDisable()
    {
        if (_away)
        {
            _away = false;
            AudioSystem.Current.Held = false;
        }
    }

    private void Leave()
    {
        // An open map gives its time back first (and returns to the pause panel if it came from there).
        Widgets?.WorldMap?.Close();
        Widgets?.Photo?.Leave();
        if (Widgets is not { } w || w.LoadingScreen.ActiveInHierarchy || w.PausePanel.ActiveSelf || !w.Pause.IsInteractable() || HudKeys.AnyPanelUp(w))
        {
            return;
        }

        // The pause button's own work without its click, which would only sound when the player is back.
        w.PausePanel.SetActive(true);
        Time.TimeScale = 0f;
    }
}
