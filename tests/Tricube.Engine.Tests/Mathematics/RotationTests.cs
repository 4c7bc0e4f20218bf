/*
 * Pins down the Euler convention, the wrapping and reading back of angles, and the interpolation
 * helpers with fixed examples. Quaternions built by FromEuler are judged by the vectors they turn
 * or by the angles ToEuler returns. AssertClose is the shared distance check, which other test
 * classes import statically.
 */
using System.Numerics;
using Tricube.Engine.Mathematics;

namespace Tricube.Engine.Tests.Mathematics;

public class RotationTests
{
    /// <summary>
    /// With 90 about y alone, +z turns to +x, which fixes the sign of that turn.
    /// </summary>
    public static TheoryData<float, float, float, Vector3, Vector3> TurnedVectors => new()
    {
        { 0, 90, 0, Vector3.UnitZ, Vector3.UnitX },
        { 90, 0, 0, Vector3.UnitZ, -Vector3.UnitY },
        { 0, 0, 90, Vector3.UnitY, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(TurnedVectors))]
    public void Euler_angles_turn_vectors_in_the_games_convention(float x, float y, float z, Vector3 input, Vector3 expected)
    {
        var turned = Vector3.Transform(input, Rotations.FromEuler(x, y, z));

        AssertClose(expected, turned);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_about_fixed_axes()
    {
        var combined = Rotations.FromEuler(30, 50, 70);
        // A quaternion product applies its right-hand factor first, so this turns by 70 about z,
        // then 30 about x, then 50 about y.
        var stepwise = Rotations.FromEuler(0, 50, 0) * Rotations.FromEuler(30, 0, 0) * Rotations.FromEuler(0, 0, 70);

        AssertClose(Vector3.Transform(new Vector3(1, 2, 3), stepwise), Vector3.Transform(new Vector3(1, 2, 3), combined));
    }

    [Theory]
    [InlineData(10, 45, 10)]
    [InlineData(350, 135, 100)]
    [InlineData(10, 315, 260)]
    [InlineData(0, 0, 0)]
    [InlineData(70, 180, 45)]
    [InlineData(300, 10, 359)]
    [InlineData(89.9f, 10, 20)]
    [InlineData(270.2f, 50, 100)]
    public void Reading_angles_back_gives_the_same_angles_in_0_to_360(float x, float y, float z)
    {
        var read = Rotations.ToEuler(Rotations.FromEuler(x, y, z));

        AssertClose(new Vector3(x, y, z), read, 0.01f);
    }

    /// <summary>
    /// In float, -0.000001 + 360 rounds to 360 itself, which lies outside the range, so wrapping
    /// must still yield 0.
    /// </summary>
    [Theory]
    [InlineData(-10, 350)]
    [InlineData(370, 10)]
    [InlineData(360, 0)]
    [InlineData(-0.000001f, 0)]
    public void Negative_or_large_angles_read_back_within_0_to_360(float given, float expected)
    {
        Assert.Equal(expected, Rotations.WrapDegrees(given), 3);
    }

    /// <summary>
    /// Past 90 degrees of x the triple is not unique: (90.26, 120, 15) equals (89.74, 300, 195), so
    /// turned vectors are compared in place of angles.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 20)]
    [InlineData(270, 200, 45)]
    [InlineData(90.26f, 120, 15)]
    [InlineData(269.8f, 300, 5)]
    [InlineData(180, 90, 90)]
    public void Angles_past_the_vertical_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var read = Rotations.ToEuler(rotation);

        foreach (var probe in new[] { new Vector3(0.3f, 0.5f, 0.7f), Vector3.UnitX, Vector3.UnitY })
        {
            AssertClose(Vector3.Transform(probe, rotation), Vector3.Transform(probe, Rotations.FromEuler(read)), 1e-4f);
        }
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Interpolations_clamp_t_to_0_1(float t, float effective)
    {
        var from = Rotations.FromEuler(0, 0, 0);
        var to = Rotations.FromEuler(0, 90, 0);

        var expectedAngle = 90f * effective;
        // Both methods give 45 degrees at t = 0.5, so one expected angle serves the pair.
        foreach (var result in new[] { Interpolation.Nlerp(from, to, t), Interpolation.Slerp(from, to, t) })
        {
            Assert.Equal(1f, result.Length(), 4);
            Assert.Equal(expectedAngle, Rotations.ToEuler(result).Y, 0.5f);
        }

        Assert.Equal(10f * effective, Interpolation.Lerp(0f, 10f, t), 4);
    }

    [Fact]
    public void Nlerp_takes_the_shorter_arc()
    {
        var from = Rotations.FromEuler(0, 350, 0);
        var to = Rotations.FromEuler(0, 10, 0);

        var halfway = Rotations.ToEuler(Interpolation.Nlerp(from, to, 0.5f));

        // The short way from 350 to 10 passes 0, so halfway may read just above 0 or just below
        // 360; the long way would give 180.
        Assert.True(halfway.Y < 0.5f || halfway.Y > 359.5f, $"halfway at {halfway.Y}");
    }

    /// <summary>
    /// A NaN distance fails the comparison, so vectors holding NaN do not pass.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
