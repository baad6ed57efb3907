using System.Runtime.CompilerServices;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>How much path planning the navigation system may do, and when an agent's route is kept or planned again.
/// A value out of range is refused with a warning and the old one kept.</summary>
public sealed class NavigationSettings
{
    private int _maxExpandedPerSearch = 6000;
    private int _maxExpandedPerStep = 2000;
    private int _maxSearchesPerStep = 16;
    private int _minStepsBetweenPlans = 10;
    private float _reuseDistance = 1.5f;
    private float _reuseFraction = 0.1f;
    private float _offPathDistance = 2.5f;
    private int _blockedStepsBeforePlan = 8;
    private float _maxSnapDistance = 64f;

    /// <summary>Cells one search may expand before it settles for the closest cell it reached (widened for an
    /// agent whose last search fell short).</summary>
    public int MaxExpandedPerSearch { get => _maxExpandedPerSearch; set => _maxExpandedPerSearch = AtLeast(value, 1, _maxExpandedPerSearch); }

    /// <summary>Cells all searches of one physics step may expand; a bigger search carries on in the next step and
    /// later requests wait.</summary>
    public int MaxExpandedPerStep { get => _maxExpandedPerStep; set => _maxExpandedPerStep = AtLeast(value, 1, _maxExpandedPerStep); }

    /// <summary>Grid searches worked on in one physics step (routes that are one straight line are not counted).</summary>
    public int MaxSearchesPerStep { get => _maxSearchesPerStep; set => _maxSearchesPerStep = AtLeast(value, 1, _maxSearchesPerStep); }

    /// <summary>Physics steps an agent waits after a plan before it may plan again (its first plan never waits).</summary>
    public int MinStepsBetweenPlans { get => _minStepsBetweenPlans; set => _minStepsBetweenPlans = AtLeast(value, 0, _minStepsBetweenPlans); }

    /// <summary>A destination that moved less than this (metres) from the one the route was planned for keeps the route.</summary>
    public float ReuseDistance { get => _reuseDistance; set => _reuseDistance = AtLeast(value, 0f, _reuseDistance); }

    /// <summary>...or less than this share of the distance still to walk.</summary>
    public float ReuseFraction { get => _reuseFraction; set => _reuseFraction = AtLeast(value, 0f, _reuseFraction); }

    /// <summary>An agent pushed farther than this (metres) from the leg it walks plans again.</summary>
    public float OffPathDistance { get => _offPathDistance; set => _offPathDistance = AtLeast(value, 0.1f, _offPathDistance); }

    /// <summary>Physics steps an agent may be held up by closed ground before it plans again.</summary>
    public int BlockedStepsBeforePlan { get => _blockedStepsBeforePlan; set => _blockedStepsBeforePlan = AtLeast(value, 1, _blockedStepsBeforePlan); }

    /// <summary>How far (metres) a destination or a stray agent is moved to reach walkable ground.</summary>
    public float MaxSnapDistance { get => _maxSnapDistance; set => _maxSnapDistance = AtLeast(value, 0f, _maxSnapDistance); }

    private static int AtLeast(int value, int min, int current, [CallerMemberName] string name = "")
    {
        if (value >= min)
        {
            return value;
        }

        Log.Warn($"Navigation setting {name} = {value} is below its least value {min}; kept {current}");
        return current;
    }

    private static float AtLeast(float value, float min, float current, [CallerMemberName] string name = "")
    {
        if (float.IsFinite(value) && value >= min)
        {
            return value;
        }

        Log.Warn($"Navigation setting {name} = {value} is not a number of at least {min}; kept {current}");
        return current;
    }
}
