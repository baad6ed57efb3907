using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>
/// Keeps a note off the HUD in play: its home is just above the banner, where the eat and drink buttons or the
/// tutorial's controls may be showing, so it rises towards the middle of the screen until it covers none of them.
/// The bars, buttons, popups and cues of the HUD count; its panels, large cards and the animals' name tags do not.
/// Above 100 % UI scale the HUD leaves no band tall enough under the popups for the larger note, so in play the
/// note keeps its 100 % size.
/// </summary>
public sealed class NoteClearance : Behaviour
{
    private readonly HudClearance _clearance = new(belowSortOrder: 10, fromSortOrder: 0, panelShare: 0.25f);
    private Vector2 _home;

    public RectTransform? Pill { get; set; }

    public Canvas? Canvas { get; set; }

    protected override void Start() => _home = Pill!.AnchoredPosition;

    protected override void LateUpdate()
    {
        if (Pill is null || Canvas is null)
        {
            return;
        }

        bool inPlay = GameUIManager.Instance is { IsDestroyed: false } hud && hud.GameObject.ActiveInHierarchy;
        float shrink = inPlay ? 1f / MathF.Max(1f, GameSettings.Current.Graphics.UiScale) : 1f;
        if (Pill.Transform.LocalScale.X != shrink)
        {
            Pill.Transform.LocalScale = new Vector3(shrink, shrink, 1f);
        }

        Pill.AnchoredPosition = _home;
        if (!inPlay)
        {
            return;
        }

        float scale = Canvas.ScaleFactor;
        var rect = Pill.GetScreenRect();
        var half = new Vector2(rect.Width, rect.Height) * 0.5f;
        var wanted = rect.Center;
        _clearance.Refresh(Canvas);
        var at = _clearance.KeepClear(wanted, half, new Vector2(Screen.Width, Screen.Height) * 0.5f);
        Pill.AnchoredPosition = _home + ((at - wanted) / scale);
    }
}
