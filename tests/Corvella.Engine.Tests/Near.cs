using System.Numerics;

namespace Corvella.Engine.Tests;

/// <summary>Checks on points that come out of float arithmetic, so they match within a hundredth of a unit.</summary>
static class Near
{
    const float Tolerance = 0.01f;

    public static void AssertNear(Vector2 expected, Vector2 actual, string? what = null) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"{(what == null ? "" : what + ": ")}expected {expected}, got {actual}");
}
