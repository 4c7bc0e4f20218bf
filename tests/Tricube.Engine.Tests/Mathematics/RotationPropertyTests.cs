/*
 * Feeds random Euler angles from -720 to 720 degrees through FromEuler and ToEuler, then requires
 * angles within [0, 360) that turn vectors as the originals did.
 */
using System.Numerics;
using CsCheck;
using Tricube.Engine.Mathematics;
using static Tricube.Engine.Tests.Mathematics.RotationTests;

namespace Tricube.Engine.Tests.Mathematics;

public class RotationPropertyTests
{
    private static readonly Gen<float> Angle = Gen.Float[-720f, 720f];

    [Fact]
    public void Any_angles_read_back_in_0_to_360_as_the_same_rotation()
    {
        Gen.Select(Angle, Angle, Angle).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromEuler(x, y, z);
            var read = Rotations.ToEuler(rotation);

            Assert.All([read.X, read.Y, read.Z], a => Assert.True(a is >= 0f and < 360f, $"{a} is outside [0, 360)"));
            // Vectors are compared, not angles, since different triples can describe one rotation;
            // three axes pin it down.
            foreach (var probe in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            {
                AssertClose(Vector3.Transform(probe, rotation), Vector3.Transform(probe, Rotations.FromEuler(read)), 2e-4f);
            }
        });
    }
}
