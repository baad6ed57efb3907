/*
 * Lays out the assist rows top to bottom on a given page, followed by an explanatory note. Each
 * row gets a getter and a setter over the current settings; a setter writes the value first and
 * then calls the caller's callback, so the callback sees the new value.
 */
using System.Globalization;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>The settings page of the assists, and whether the game pauses when the window loses focus.</summary>
internal static class AssistPage
{
    private const float Step = 66f;

    /// <summary>
    /// Looked up on each use, so the row delegates read and write whichever settings are current
    /// when they run.
    /// </summary>
    private static AssistSettings A => GameSettings.Current.Assist;

    public static void Build(Transform page, Action changed)
    {
        var at = new Vector2(60f, 20f);
        // Row n sits at y = 20 + 66n, so the note after five rows starts at 350.
        var down = new Vector2(0f, Step);
        Shares(page, "Countdown speed", at, AssistSettings.CountdownSpeeds, () => A.CountdownSpeed, v => { A.CountdownSpeed = v; changed(); });
        Shares(page, "Damage taken", at + down, AssistSettings.DamageShares, () => A.DamageTaken, v => { A.DamageTaken = v; changed(); });
        SettingsRows.Toggle(page, "Infinite stamina", at + (down * 2f), () => A.InfiniteStamina, v => { A.InfiniteStamina = v; changed(); });
        SettingsRows.Toggle(page, "No fly cooldown", at + (down * 3f), () => A.FreeFlight, v => { A.FreeFlight = v; changed(); });
        var play = GameSettings.Current.Play;
        SettingsRows.Toggle(page, "Pause when away", at + (down * 4f), () => play.PauseOnFocusLoss, v => { play.PauseOnFocusLoss = v; changed(); });
        var note = UiBuild.Text(page, "Note", "A level won with an assist keeps its stars; its result shows an Assist tag. Pause when away: a level stops while another window has the focus.",
            24f, UiPalette.Ink.WithAlpha(0.75f), AnchorPreset.TopLeft, at + (down * 5f), new Vector2(1080f, 70f), TextAnchor.MiddleLeft);
        note.Wrap = true;
    }

    /// <summary>A choice row over shares shown as percentages; a value that is none of them shows as the first.</summary>
    private static void Shares(Transform page, string caption, Vector2 at, float[] shares, Func<float> get, Action<float> set)
    {
        string[] names = shares.Select(v => string.Create(CultureInfo.InvariantCulture, $"{v * 100f:0} %")).ToArray();
        // Names and shares keep the same order, so one index serves both. Matching is exact: 0.6
        // gives -1, raised to 0, without changing the stored value.
        SettingsRows.Choice(page, caption, at, names, () => Math.Max(0, Array.IndexOf(shares, get())), i => set(shares[i]));
    }
}
