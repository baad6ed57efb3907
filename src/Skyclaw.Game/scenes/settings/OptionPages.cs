/*
 * Fills a page's transform with rows for the settings screen, placing each row by its offset from
 * a start point. Each row's callback writes the new value straight into the current settings
 * object and then calls the caller's changed action, so that action sees the value already stored.
 * The graphics page is handed on to a component of its own, while the other two are only built
 * here and need no per-frame code from this class.
 */
using System.Globalization;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>The pages of plain settings: turning and the run, graphics, and cues. Every change applies at once.</summary>
internal static class OptionPages
{
    /// <summary>
    /// Distance from one row's top to the next, in canvas units: with a start of 20, the fourth row
    /// (three steps down) sits at 20 + 3 * 66 = 218.
    /// </summary>
    private const float Step = 66f;

    /// <summary>
    /// Looked up at each use, so a callback pressed later writes to whichever settings object is
    /// current then, not the one present when the page was built.
    /// </summary>
    private static GameSettings S => GameSettings.Current;

    public static void Turning(Transform page, Action changed)
    {
        var at = new Vector2(60f, 20f);
        // Sliders are given the value as it is now, whereas toggles and choices are given a
        // getter.
        SettingsRows.Slider(page, "Mouse speed", at, 0.1f, 5f, S.Controls.MouseSensitivity, v => { S.Controls.MouseSensitivity = v; changed(); }, Times);
        SettingsRows.Toggle(page, "Invert turning", at + new Vector2(0f, Step), () => S.Controls.InvertTurn, v => { S.Controls.InvertTurn = v; changed(); });
        SettingsRows.Slider(page, "Stick dead zone", at + new Vector2(0f, Step * 2f), 0f, 0.9f, S.Controls.GamepadDeadZone, v => { S.Controls.GamepadDeadZone = v; changed(); }, Percent);
        // The row's index is cast straight to RunMode, so the enum's values must run 0, 1, 2 and
        // so on without gaps for names and modes to match.
        string[] modes = Enum.GetNames<RunMode>().Select(n => n.ToUpperInvariant()).ToArray();
        SettingsRows.Choice(page, "Run", at + new Vector2(0f, Step * 3f), modes, () => (int)S.Controls.RunMode, i => { S.Controls.RunMode = (RunMode)i; changed(); });
        SettingsRows.Toggle(page, "Keys follow the camera", at + new Vector2(0f, Step * 4f), () => S.Controls.CameraRelative, v => { S.Controls.CameraRelative = v; changed(); });
        SettingsRows.Toggle(page, "Aim assist", at + new Vector2(0f, Step * 5f), () => S.Controls.AimAssist, v => { S.Controls.AimAssist = v; changed(); });
        Note(page, "Hold or toggle: the keys walk unless the run key is held or toggled; always: they run. Keys that follow the camera point the way from the camera and the cat turns to go there. Aim assist turns a blow onto an animal close to the cat's heading.", at + new Vector2(0f, Step * 6f), 110f);
    }

    /// <summary>
    /// The returned component can be dropped because it lives on the page's own object, where its
    /// Update keeps the rows current.
    /// </summary>
    public static void Graphics(Transform page, Action changed) => GraphicsPage.Build(page, changed);

    public static void Cues(Transform page, Action changed)
    {
        var at = new Vector2(60f, 20f);
        SettingsRows.Toggle(page, "Captions", at, () => S.Cues.Captions, v => { S.Cues.Captions = v; changed(); });
        SettingsRows.Toggle(page, "Threat arrows", at + new Vector2(0f, Step), () => S.Cues.ThreatArrows, v => { S.Cues.ThreatArrows = v; changed(); });
        SettingsRows.Toggle(page, "Colour-safe markers", at + new Vector2(0f, Step * 2f), () => S.Cues.ColourBlindPalette, v => { S.Cues.ColourBlindPalette = v; changed(); });
        SettingsRows.Slider(page, "Brightness", at + new Vector2(0f, Step * 3f), CuesSettings.MinBrightness, CuesSettings.MaxBrightness, S.Cues.Brightness, v => { S.Cues.Brightness = v; changed(); }, Percent);
        Note(page, "Captions name the sounds that matter: animal calls nearby, the check-point chime and the last ten seconds.", at + new Vector2(0f, Step * 4f));
    }

    private static void Note(Transform page, string text, Vector2 at, float height = 70f)
    {
        // The width is fixed, so a longer text needs a greater height, as the turning page's note
        // asks for.
        var label = UiBuild.Text(page, "Note", text, 24f, UiPalette.Ink.WithAlpha(0.75f), AnchorPreset.TopLeft, at, new Vector2(1080f, height), TextAnchor.MiddleLeft);
        label.Wrap = true;
    }

    /// <summary>
    /// Takes a fraction, so 0.25 reads "25 %".
    /// </summary>
    private static string Percent(float v) => string.Create(CultureInfo.InvariantCulture, $"{v * 100f:0} %");

    /// <summary>
    /// The invariant culture keeps the decimal point in every locale: 2 reads "2.0x".
    /// </summary>
    private static string Times(float v) => string.Create(CultureInfo.InvariantCulture, $"{v:0.0}x");
}
