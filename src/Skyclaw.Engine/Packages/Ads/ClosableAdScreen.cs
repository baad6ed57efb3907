namespace Skyclaw.Engine.Packages.Ads;

/// <summary>A full-screen card with a close button that appears after a short delay; the card itself can be followed.</summary>
public abstract class ClosableAdScreen : AdScreen
{
    private readonly Action _clicked;
    private readonly Action _closed;

    private protected ClosableAdScreen(bool isTestAd, float closeDelaySeconds, Action clicked, Action closed)
        : base(isTestAd)
    {
        CloseDelaySeconds = closeDelaySeconds;
        _clicked = clicked;
        _closed = closed;
    }

    public float CloseDelaySeconds { get; }

    public bool CanClose => !IsClosed && SecondsShown >= CloseDelaySeconds;

    /// <summary>Closes the ad if its close button is showing; returns whether it closed.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        Finish(_closed);
        return true;
    }

    /// <summary>The player follows the ad (the house link opens); the card stays up.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            _clicked();
        }
    }
}
