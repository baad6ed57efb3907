using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// The level's countdown, counted in game time once per frame while <see cref="IstimeStart"/> is set. The run
/// ends when one second or less is left: a story level fails, a free-mode run ends with its result panel.
/// Whoever starts a run sets <see cref="TotalTime"/> first; the value survives scene loads.
/// </summary>
public sealed class TimeManager : Behaviour
{
    /// <summary>Seconds left; exactly 0 once the time has run out.</summary>
    public static float TotalTime;

    public static bool IstimeStart;

    /// <summary>Seconds left at the last counted frame (the stars and the time reward read it).</summary>
    public static float RemainingTime;

    public Label? TimerText;

    private int _shownSecond = -1;
    private string? _shownText;

    protected override void Start()
    {
        RemainingTime = 0f;
        IstimeStart = false;
        Assists.UsedThisRun = false;
    }

    protected override void Update()
    {
        if (!IstimeStart)
        {
            return;
        }

        if (TotalTime >= 1f)
        {
            Assists.NoteRunFrame();
            TotalTime -= Assists.CountdownSeconds(Time.DeltaTime);
            RemainingTime = TotalTime;
            // The label shows whole seconds: build its text only when the second changes.
            int second = (int)TotalTime;
            if (second >= 0 && TimerText is not null && (second != _shownSecond || !ReferenceEquals(TimerText.Text, _shownText)))
            {
                _shownSecond = second;
                _shownText = ConvertTime(TotalTime);
                TimerText.Text = _shownText;
            }
        }

        if (TotalTime <= 1f)
        {
            TotalTime = 0f;
            int mode = PlayerPrefs.GetInt("ModeToPlay");
            if (mode == 0)
            {
                GameManager.instance?.LevelFailed();
            }
            else if (mode == 1)
            {
                GameUIManager.Instance?.FreeMCompletePanel();
            }
        }
    }

    /// <summary>Minutes and seconds of <paramref name="t"/>, as "MM : SS"; minutes grow past two digits.</summary>
    public static string ConvertTime(float t)
    {
        int a = (int)t;
        int m = a / 60;
        int s = a - (60 * m);
        string minutes = a <= 599 ? "0" + m : m.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string seconds = s <= 9 ? "0" + s : s.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return minutes + " : " + seconds;
    }
}
