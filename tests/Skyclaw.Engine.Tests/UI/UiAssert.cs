/*
 * Compares rectangles and vectors field by field to a number of decimal places, two for rectangles
 * and three for vectors unless told otherwise, so small float errors from layout do not fail a
 * test.
 */
using System.Numerics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

internal static class UiAssert
{
    public static void Near(UiRect expected, UiRect actual, int digits = 2)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Width, actual.Width, digits);
        Assert.Equal(expected.Height, actual.Height, digits);
    }

    public static void Near(Vector2 expected, Vector2 actual, int digits = 3)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
    }
}
