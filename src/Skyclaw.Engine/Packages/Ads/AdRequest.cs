namespace Skyclaw.Engine.Packages.Ads;

/// <summary>What a load asks for. The game sends empty requests; keywords are kept for completeness.</summary>
public sealed class AdRequest
{
    public AdRequest(params string[] keywords) => Keywords = keywords ?? [];

    public IReadOnlyList<string> Keywords { get; }
}
