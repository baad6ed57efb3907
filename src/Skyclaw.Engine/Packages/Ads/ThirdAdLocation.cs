namespace Skyclaw.Engine.Packages.Ads;

/// <summary>One named location of the third network and its cache.</summary>
internal sealed class ThirdAdLocation
{
    public ThirdAdLocation(string name) => Name = name;

    public string Name { get; }

    public bool IsCached { get; set; }

    public PendingAdWork? Caching { get; set; }
}
