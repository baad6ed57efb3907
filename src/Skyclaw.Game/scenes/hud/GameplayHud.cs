using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// Builds the gameplay HUD: one canvas for the controls, bars and popups (kept out of keyboard focus, so the
/// arrow keys steer instead of moving between buttons), one over it for the dialogs and result panels, and the
/// loading screen on top. The controls start hidden; the level flow shows them.
/// </summary>
public static class GameplayHud
{
    public static HudWidgets Build()
    {
        var canvas = UiBuild.Canvas("HUD", 0);
        canvas.KeyboardNavigation = false;
        var overlay = UiBuild.Canvas("HUD Panels", 10);
        var w = new HudWidgets { Canvas = canvas, Overlay = overlay };
        // First on the canvas, so the flash lies under the bars and buttons.
        HurtFlash.Build(canvas.Transform);
        HudStatus.Build(canvas.Transform, w);
        HudControls.Build(canvas.Transform, w);
        HudPopups.Build(canvas.Transform, w);
        HudDialogs.Build(overlay.Transform, w);
        HudResults.Build(overlay.Transform, w);
        w.WorldMap = WorldMap.WorldMapBuild.Build(overlay.Transform, w);
        WorldMap.WorldMapBuild.PauseButton(w.PausePanel.Transform.Find("Card")!, w.WorldMap);
        w.Photo = Photo.PhotoModeBuild.Build(overlay.Transform, w);
        Photo.PhotoModeBuild.PauseButton(w.PausePanel.Transform.Find("Card")!, w.Photo);
        HudLoading.Build(w);

        var fps = w.Fps.GameObject;
        fps.AddComponent<FPSCount>().FPS = w.Fps;
        fps.SetActive(GameSettings.Current.Display.ShowFps);
        canvas.GameObject.AddComponent<HudKeys>().Widgets = w;
        canvas.GameObject.AddComponent<FocusPause>().Widgets = w;
        var gives = canvas.GameObject.AddComponent<SliderGivesWay>();
        (gives.AttackButtons, gives.Slider) = (w.AttackButtons, w.FlyingSlider.GameObject);
        ControlsRuntime.Apply(GameSettings.Current.Controls);
        var assist = canvas.GameObject.AddComponent<AimAssist>();
        assist.Hook(w.Claw, w.Fire);
        PlayerSteering.Install(assist);
        HudKeyTags.Attach(w);
        w.Threats = Accessibility.CuesHud.Build().GetComponent<Accessibility.ThreatArrows>();
        TargetMarker.Build(w);
        return w;
    }
}
