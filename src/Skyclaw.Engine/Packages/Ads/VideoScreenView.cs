/*
 * Draws a simulated video as a still poster whose zoom, progress bar and countdown are all derived
 * from the screen's elapsed time. VideoScreen builds it once and calls Refresh after updating its
 * own watched state, so the final text and the close button appear in the same pass that ends the
 * countdown. Nothing is accumulated here: each Refresh recomputes every moving value from the
 * screen. The button presses return to the screen's Skip and Close, which decide whether they take
 * effect.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The widgets of a "video": the poster slowly zooming, a countdown, a progress bar, and a skip button that
/// becomes a close button at the end.</summary>
internal sealed class VideoScreenView
{
    private readonly VideoScreen _screen;
    private readonly Image _poster;
    private readonly Label _countdown;
    private readonly RectTransform _progress;
    private readonly Button _skip;
    private readonly Button _close;

    public VideoScreenView(VideoScreen screen, Transform layer)
    {
        _screen = screen;
        bool rewarded = screen.Style == VideoScreenStyle.Rewarded;
        var root = AdWidgets.Node(rewarded ? "Rewarded video ad" : "Video ad", layer).Stretch();
        Root = root.GameObject;
        AdWidgets.Blocker(root.Transform, Color.Black);
        _poster = AdWidgets.Picture("Video", root.Transform, HouseAdArt.Poster);
        _poster.RectTransform.Stretch();
        AdWidgets.Tag(root.Transform, screen.IsTestAd, AdWidgets.Ink, AdWidgets.Light);

        var caption = AdWidgets.Text("Caption", root.Transform, "Skyclaw — hunt the skies", 56f, AdWidgets.Light, bold: true);
        caption.RectTransform.Place(AnchorPreset.BottomCenter, new Vector2(0f, -80f), new Vector2(1200f, 90f));
        caption.Effect = TextEffect.Shadow;

        _countdown = AdWidgets.Text("Countdown", root.Transform, string.Empty, 40f, AdWidgets.Light, TextAnchor.MiddleRight, bold: true);
        _countdown.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-32f, 24f), new Vector2(640f, 64f));
        _countdown.Effect = TextEffect.Outline;
        _countdown.EffectColor = AdWidgets.Ink;

        var track = AdWidgets.Box("Progress", root.Transform, new Color(1f, 1f, 1f, 0.25f));
        track.RectTransform.Place(AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 14f));
        // Fills the track at first; Refresh then moves only its right anchor, so the bar's width
        // follows the track's at any screen size.
        _progress = AdWidgets.Box("Done", track.Transform, AdWidgets.Accent).RectTransform;
        _progress.Stretch();

        _skip = AdWidgets.Button("Skip", root.Transform, rewarded ? "Skip (no reward)" : "Skip", new Color(0f, 0f, 0f, 0.6f), AdWidgets.Light, () => screen.Skip());
        // The rewarded label is longer, hence 420 wide instead of 240. The close button below uses
        // the same corner and offset, so it takes this one's place.
        _skip.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-32f, -48f), new Vector2(rewarded ? 420f : 240f, 90f));
        _close = AdWidgets.Button("Close", root.Transform, "Close", AdWidgets.Accent, AdWidgets.Light, () => screen.Close());
        _close.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-32f, -48f), new Vector2(240f, 90f));
    }

    public GameObject Root { get; }

    public void Refresh()
    {
        bool rewarded = _screen.Style == VideoScreenStyle.Rewarded;
        // Fraction played, held between 0 and 1 when time runs past the end. A duration of zero
        // counts as complete, which avoids dividing by zero and agrees with VideoScreen marking
        // such a video watched on its first Refresh.
        float t = _screen.DurationSeconds > 0f ? MathUtil.Clamp01(_screen.SecondsShown / _screen.DurationSeconds) : 1f;
        // Grows the poster by up to 8 percent: 2.5 of 5 seconds gives t = 0.5 and a scale of 1.04.
        _poster.Transform.LocalScale = new Vector3(1f + (0.08f * t), 1f + (0.08f * t), 1f);
        _progress.AnchorMax = new Vector2(t, 1f);
        // CanSkip needs an unwatched video and CanClose a watched one, so the overlapping buttons
        // are never both active; once the screen is closed both are hidden.
        _skip.GameObject.SetActive(_screen.CanSkip);
        _close.GameObject.SetActive(_screen.CanClose);
        // SecondsLeft rounds up, so 1.2 seconds into a 5-second rewarded video this reads "Reward
        // in 4".
        _countdown.Text = _screen.IsWatched
            ? (rewarded ? "Reward earned!" : "Thanks for watching")
            : (rewarded ? $"Reward in {_screen.SecondsLeft}" : $"Video ends in {_screen.SecondsLeft}");
    }
}
