using System.Numerics;

namespace Tricube.Engine.Mathematics;

/// <summary>Interpolation with the factor clamped to [0, 1], as easing code expects.</summary>
public static class Interpolation
{
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>Normalized linear interpolation along the shorter arc.</summary>
    public static Quaternion Nlerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));
}
