/*
 * Asserts that two points lie within a straight-line distance of each other, boundary included.
 */
using System.Numerics;

namespace Grillside.Game.Tests.Support;

public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
