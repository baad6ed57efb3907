namespace Skyclaw.Engine.Packages.Ads;

/// <summary>Options of one video show: the callback that receives how it ended (on the main thread).</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? ResultCallback { get; set; }
}
