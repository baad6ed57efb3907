using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// The captions on screen: the newest few lines, each shown for a few seconds of real time (so a paused game
/// does not hold them). Nothing shows while captions are off.
/// </summary>
public sealed class CaptionBoard : Behaviour
{
    public const int MaxLines = 3;
    public const float LineSeconds = 3f;

    private readonly List<(string Key, string Text, float Until)> _lines = [];
    private string _shown = string.Empty;

    public Label? Text { get; set; }

    /// <summary>The object behind the text, shown only while there is a caption.</summary>
    public GameObject? Backing { get; set; }

    public IReadOnlyList<string> Lines => _lines.Select(l => l.Text).ToList();

    /// <summary>Shows a caption. A line with the same key replaces the older one (a countdown's seconds).</summary>
    public void Say(string key, string text)
    {
        if (!GameSettings.Current.Cues.Captions)
        {
            return;
        }

        _lines.RemoveAll(l => l.Key == key);
        _lines.Add((key, text, Time.UnscaledTime + LineSeconds));
        if (_lines.Count > MaxLines)
        {
            _lines.RemoveAt(0);
        }

        Redraw();
    }

    protected override void Update()
    {
        if (!GameSettings.Current.Cues.Captions)
        {
            _lines.Clear();
        }

        if (_lines.RemoveAll(l => l.Until <= Time.UnscaledTime) > 0 || _lines.Count == 0)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        string text = string.Join("\n", _lines.Select(l => l.Text));
        if (text == _shown && Backing?.ActiveSelf == (text.Length > 0))
        {
            return;
        }

        _shown = text;
        if (Text is { } label)
        {
            label.Text = text;
        }

        Backing?.SetActive(text.Length > 0);
    }
}
