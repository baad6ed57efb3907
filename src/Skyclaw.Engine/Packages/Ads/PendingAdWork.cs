namespace Skyclaw.Engine.Packages.Ads;

/// <summary>Work a network finishes after some real time: a load that completes, a cache that fills.</summary>
internal sealed class PendingAdWork
{
    public PendingAdWork(float seconds, Action complete)
    {
        SecondsLeft = seconds;
        Complete = complete;
    }

    public float SecondsLeft { get; set; }

    public Action Complete { get; }

    public bool Cancelled { get; set; }
}
