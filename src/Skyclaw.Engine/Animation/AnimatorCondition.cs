/*
 * Tests one parameter value against a transition's condition; every parameter type is read as a
 * float, with zero meaning false or not set.
 */
namespace Skyclaw.Engine.Animation;

/// <summary>One test of a transition on one parameter (by its index in the controller).</summary>
public readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold)
{
    /// <summary>
    /// Only reads the value, so testing a trigger does not clear it. Equals and NotEqual compare
    /// exactly, without tolerance.
    /// </summary>
    internal bool Holds(float[] values)
    {
        float v = values[Parameter];
        return Mode switch
        {
            AnimatorConditionMode.Greater => v > Threshold,
            AnimatorConditionMode.Less => v < Threshold,
            AnimatorConditionMode.Equals => v == Threshold,
            AnimatorConditionMode.NotEqual => v != Threshold,
            AnimatorConditionMode.True => v != 0f,
            AnimatorConditionMode.False => v == 0f,
            AnimatorConditionMode.Trigger => v != 0f,
            _ => false,
        };
    }
}
