using System.Text;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Accessibility;

/// <summary>
/// The captions on screen: the newest few lines, each shown for a few seconds of real time (so a paused game
/// does not hold them). Nothing shows while captions are off. The text is rebuilt only when a line comes or goes.
/// </summary>
public sealed class CaptionBoard : Behaviour
{
    public const int MaxLines = 3;
    public const float LineSeconds = 3f;

    private readonly List<(string Key, string Text, float Until)> _lines = new(MaxLines + 1);
    private readonly StringBuilder _joined = new();
    private string _shown = string.Empty;
    private bool _changed = true;

    public Label? Text { get; set; }

    /// <summary>The object behind the text, shown only while there is a caption.</summary>
    public GameObject? Backing { get; set; }

    public IReadOnlyList<string> Lines => _lines.ConvertAll(l => l.Text);

    /// <summary>Shows a caption. A line with the same key replaces the older one (a countdown's seconds).</summary>
    public void Say(string key, string text)
    {
        if (!GameSettings.Current.Cues.Captions)
        {
            return;
        }

        for (int i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].Key == key)
            {
                _lines.RemoveAt(i);
            }
        }

        _lines.Add((key, text, Time.UnscaledTime + LineSeconds));
        if (_lines.Count > MaxLines)
        {
            _lines.RemoveAt(0);
        }

        _changed = true;
        Redraw();
    }

    protected override void Update()
    {
        if (!GameSettings.Current.Cues.Captions && _lines.Count > 0)
        {
            _lines.Clear();
            _changed = true;
        }

        for (int i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].Until <= Time.UnscaledTime)
            {
                _lines.RemoveAt(i);
                _changed = true;
            }
        }

        if (_changed)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        _changed = false;
        string text = Joined();
        if (text != _shown)
        {
            _shown = text;
            if (Text is { } label)
            {
                label.Text = text;
            }
        }

        if (Backing is { } backing && backing.ActiveSelf != (text.Length > 0))
        {
            backing.SetActive(text.Length > 0);
        }
    }

    private string Joined()
    {
        if (_lines.Count == 1)
        {
            return _lines[0].Text;
        }

        _joined.Clear();
        for (int i = 0; i < _lines.Count; i++)
        {
            _joined.Append(i > 0 ? "\n" : string.Empty).Append(_lines[i].Text);
        }

        return _joined.Length == 0 ? string.Empty : _joined.ToString();
    }
}
