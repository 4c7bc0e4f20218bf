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
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var forward = Vector3.Transform(Vector3.UnitZ, q);

        var sinX = Math.Clamp(-forward.Y, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: the roll folds into the yaw.
            y = MathF.Atan2(-right.Z, right.X);
            z = 0f;
        }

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
