using System.Collections;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Core;

/// <summary>A behaviour that does a little work each frame and each fixed step, like a typical game script.</summary>
internal sealed class Ticker : Behaviour
{
    private static readonly WaitForSeconds FarAhead = new(1_000_000f);

    private float _elapsed;
    private float _physics;

    public static IEnumerator WaitsFarAhead()
    {
        while (true)
        {
            yield return FarAhead;
        }
    }

    public static IEnumerator YieldsEveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    protected override void Update() => _elapsed += Time.DeltaTime;

    protected override void FixedUpdate() => _physics += Time.DeltaTime;
}
