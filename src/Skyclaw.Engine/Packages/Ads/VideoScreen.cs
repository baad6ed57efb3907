using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// A "video": a countdown with a skip button. Skipping closes it unwatched; at the end of the countdown it counts
/// as watched and a close button replaces the skip button.
/// </summary>
public sealed class VideoScreen : AdScreen
{
    public const float DefaultDurationSeconds = 5f;

    private readonly Action _watched;
    private readonly Action<bool> _closed;
    private VideoScreenView? _view;

    internal VideoScreen(VideoScreenStyle style, bool isTestAd, Action watched, Action<bool> closed, float durationSeconds = DefaultDurationSeconds)
        : base(isTestAd)
    {
        Style = style;
        DurationSeconds = durationSeconds;
        _watched = watched;
        _closed = closed;
    }

    public VideoScreenStyle Style { get; }

    public float DurationSeconds { get; }

    /// <summary>Whole seconds left on the countdown, as shown.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(DurationSeconds - SecondsShown - 1e-4f));

    /// <summary>True once the countdown has ended.</summary>
    public bool IsWatched { get; private set; }

    public bool CanSkip => !IsClosed && !IsWatched;

    public bool CanClose => !IsClosed && IsWatched;

    /// <summary>Leaves before the end: closed unwatched. Returns whether it skipped.</summary>
    public bool Skip()
    {
        if (!CanSkip)
        {
            return false;
        }

        Finish(() => _closed(false));
        return true;
    }

    /// <summary>Closes a watched video. Returns whether it closed.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        Finish(() => _closed(true));
        return true;
    }

    private protected override void Refresh()
    {
        if (!IsWatched && SecondsShown >= DurationSeconds)
        {
            IsWatched = true;
            _watched();
        }

        _view?.Refresh();
    }

    private protected override GameObject Build(Transform layer)
    {
        _view = new VideoScreenView(this, layer);
        return _view.Root;
    }
}
