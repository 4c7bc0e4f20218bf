using System.Numerics;
using Tricube.Engine.Timing;

namespace Tricube.Engine.Visuals.Particles;

/// <summary>Uniform draws of a start point in an emitter shape and of a direction in a cone.</summary>
internal static class EmitterSampling
{
    public static Vector3 Point(EmitterShape shape, float radius, Vector3 boxSize, GameRandom random) => shape switch
    {
        EmitterShape.Sphere => Direction(Vector3.UnitY, 180f, random) * (radius * MathF.Cbrt(random.NextFloat())),
        EmitterShape.Box => new Vector3(random.NextFloat() - 0.5f, random.NextFloat() - 0.5f, random.NextFloat() - 0.5f) * boxSize,
        _ => Vector3.Zero,
    };

    /// <summary>A unit vector within <paramref name="spreadDegrees"/> of the axis: 0 is the axis itself, 180 any direction.</summary>
    public static Vector3 Direction(Vector3 axis, float spreadDegrees, GameRandom random)
    {
        var along = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(along.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, along));
        var up = Vector3.Cross(along, side);

        // Uniform over the spherical cap: the cosine of the angle to the axis is uniform.
        var cosSpread = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * (MathF.PI / 180f));
        var cos = 1f - (random.NextFloat() * (1f - cosSpread));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var turn = random.NextFloat() * MathF.Tau;
        return (along * cos) + (side * (sin * MathF.Cos(turn))) + (up * (sin * MathF.Sin(turn)));
    }
}
