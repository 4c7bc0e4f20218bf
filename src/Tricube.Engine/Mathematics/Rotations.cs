using System.Numerics;

namespace Tricube.Engine.Mathematics;

/// <summary>
/// Euler angles in degrees in the game's convention: about z first, then x, then y, all fixed world axes.
/// </summary>
public static class Rotations
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegreesToRadians, x * DegreesToRadians, z * DegreesToRadians);

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Angles that give the same rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, q);

        // Pitch and yaw from where the z axis points; the roll is what is left once both are undone.
        // Looking straight up or down the yaw is free: it is read as 0 and the roll takes the turn.
        var flat = MathF.Sqrt((forward.X * forward.X) + (forward.Z * forward.Z));
        var x = MathF.Atan2(-forward.Y, flat);
        var y = flat > 1e-6f ? MathF.Atan2(forward.X, forward.Z) : 0f;
        var roll = Quaternion.Inverse(Quaternion.CreateFromYawPitchRoll(y, x, 0f)) * q;
        var z = 2f * MathF.Atan2(roll.Z, roll.W);

        return new Vector3(WrapDegrees(x * RadiansToDegrees), WrapDegrees(y * RadiansToDegrees), WrapDegrees(z * RadiansToDegrees));
    }

    /// <summary>The angle brought into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // -0.00001 % 360 + 360 rounds to 360 in single precision.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
