namespace Skyclaw.Game;

/// <summary>
/// The countdown's texts, one per whole second, made the first time a run reaches them: a run counts down from
/// its highest second, so every text it will show is made on its first frame and the rest of the run allocates
/// none. Shared by every run of the process.
/// </summary>
public static class TimerTexts
{
    /// <summary>Runs longer than this (an hour) make their texts as they go.</summary>
    public const int MaxCachedSeconds = 3600;

    private static string[] _texts = [];

    /// <summary>"MM : SS" of <paramref name="second"/> whole seconds, the same text as <see cref="TimeManager.ConvertTime"/>.</summary>
    public static string For(int second)
    {
        if (second < 0 || second > MaxCachedSeconds)
        {
            return TimeManager.ConvertTime(second);
        }

        if (second >= _texts.Length)
        {
            var grown = new string[second + 1];
            _texts.CopyTo(grown, 0);
            for (int s = _texts.Length; s <= second; s++)
            {
                grown[s] = TimeManager.ConvertTime(s);
            }

            _texts = grown;
        }

        return _texts[second];
    }
}
