namespace Skyclaw.Engine.Navigation;

/// <summary>How much path planning the navigation system may do, and when an agent's route is kept or planned again.</summary>
public sealed class NavigationSettings
{
    /// <summary>Cells one search may expand before it settles for the closest cell it reached (widened for an
    /// agent whose last search fell short).</summary>
    public int MaxExpandedPerSearch { get; set; } = 6000;

    /// <summary>Cells all searches of one physics step may expand; a bigger search carries on in the next step and
    /// later requests wait.</summary>
    public int MaxExpandedPerStep { get; set; } = 3000;

    /// <summary>Grid searches started in one physics step (routes that are one straight line are not counted).</summary>
    public int MaxSearchesPerStep { get; set; } = 16;

    /// <summary>Physics steps an agent waits after a plan before it may plan again (its first plan never waits).</summary>
    public int MinStepsBetweenPlans { get; set; } = 10;

    /// <summary>A destination that moved less than this (metres) from the one the route was planned for keeps the route.</summary>
    public float ReuseDistance { get; set; } = 1.5f;

    /// <summary>...or less than this share of the distance still to walk.</summary>
    public float ReuseFraction { get; set; } = 0.1f;

    /// <summary>An agent pushed farther than this (metres) from the leg it walks plans again.</summary>
    public float OffPathDistance { get; set; } = 2.5f;

    /// <summary>Physics steps an agent may be held up by closed ground before it plans again.</summary>
    public int BlockedStepsBeforePlan { get; set; } = 8;

    /// <summary>How far (metres) a destination or a stray agent is moved to reach walkable ground.</summary>
    public float MaxSnapDistance { get; set; } = 64f;
}
