using Skyclaw.Engine.Audio;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The sound panel: music, effects and overall volume, each a slider over the mixer's level in decibels
/// (−80 is silent, 0 full). The settings behaviour sits on an object shown from the start, so the stored
/// levels reach the mixer as soon as the menu opens.
/// </summary>
internal static class MenuSceneSettings
{
    public const float Silent = -80f;
    public const float Full = 0f;

    public static SoundSettings Build(MenuSceneParts parts)
    {
        var (settings, panel, close) = BuildPanel(parts.Ui, parts.Ui);
        parts.SettingsPanel = panel;
        parts.BackButtons.Insert(0, close);
        return settings;
    }

    /// <summary>The panel, hidden, under <paramref name="parent"/>, with its settings behaviour under
    /// <paramref name="settingsParent"/> (the menu keeps it on an object shown from the start).</summary>
    public static (SoundSettings Settings, GameObject Panel, Button Close) BuildPanel(Transform parent, Transform settingsParent)
    {
        var settings = new GameObject("SoundSettings", settingsParent).AddComponent<SoundSettings>();
        settings.MasterMixer = AudioSystem.Current.Mixer;
        var panel = UiPanels.Dim(parent, "SettingsPanel", active: false);
        var card = UiPanels.Dialog(panel.Transform, "Card", new Vector2(960f, 500f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, "Sound", 28f, 60f);
        var close = UiButtons.Round(card.Transform, "CloseButton", Icon.Cross, ButtonStyle.Back, AnchorPreset.TopRight, new Vector2(-20f, 20f), 90f);
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));

        settings.MusicSlider = Row(card.Transform, "Music", Icon.MusicNote, 150f, settings.SetMusicVol);
        settings.SFXSlider = Row(card.Transform, "Effects", Icon.Speaker, 260f, settings.SetSFXVol);
        settings.MasterSlider = Row(card.Transform, "Master", Icon.Speaker, 370f, settings.SetMasterVol);
        return (settings, panel.GameObject, close);
    }

    private static Slider Row(Transform card, string caption, Icon icon, float y, Action<float> set)
    {
        var row = UiBuild.Node(card, caption + "Row", AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(-80f, 90f));
        UiBuild.Icon(row.Transform, "Icon", icon, UiPalette.Orange, AnchorPreset.MiddleLeft, new Vector2(20f, 0f), 60f);
        UiBuild.Text(row.Transform, "Caption", caption, 40f, UiPalette.Ink, AnchorPreset.MiddleLeft, new Vector2(100f, 0f), new Vector2(220f, 64f), TextAnchor.MiddleLeft, true);
        var slider = UiInputs.Slider(row.Transform, caption + "Slider", Silent, Full, UiPalette.Amber, AnchorPreset.MiddleRight, new Vector2(-30f, 0f), new Vector2(460f, 60f));
        slider.KeyStep = 8f;
        slider.SetValueWithoutNotify(Full);
        slider.OnValueChanged.AddListener(set);
        return slider;
    }
}
