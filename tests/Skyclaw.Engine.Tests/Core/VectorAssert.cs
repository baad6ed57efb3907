/*
 * Compares vectors by distance and rotations by the absolute dot product of their unit
 * quaternions, so transform tests tolerate float rounding.
 */
using System.Numerics;

namespace Skyclaw.Engine.Tests.Core;

internal static class VectorAssert
{
    public const float Tolerance = 1e-4f;

    /// <summary>
    /// The limit is exclusive, and NaN components make the assertion fail.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation, whichever of the two equivalent quaternions each side holds.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Tolerance, $"expected {expected}, got {actual}");
}
