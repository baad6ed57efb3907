namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// What a full-screen mode (the world map, photo mode) takes over while it is open and gives back when it closes:
/// the pause panel, when it was opened from there, and game time, when it stops it.
/// </summary>
public sealed class PanelTakeover
{
    private GameObject? _pausePanel;
    private bool _timeStopped;
    private float _scaleBefore = 1f;

    public void Take(GameObject? pausePanel, bool fromPause, bool stopTime)
    {
        _pausePanel = fromPause && pausePanel is { ActiveSelf: true } ? pausePanel : null;
        _pausePanel?.SetActive(false);
        _timeStopped = stopTime;
        if (stopTime)
        {
            _scaleBefore = Time.TimeScale;
            Time.TimeScale = 0f;
        }
    }

    public void GiveBack()
    {
        if (_timeStopped)
        {
            Time.TimeScale = _scaleBefore;
            _timeStopped = false;
        }

        _pausePanel?.SetActive(true);
        _pausePanel = null;
    }
}
