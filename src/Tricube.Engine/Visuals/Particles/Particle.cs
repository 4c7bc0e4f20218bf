using System.Numerics;

namespace Tricube.Engine.Visuals.Particles;

/// <summary>
/// One live particle as the renderer reads it. Position and velocity are in world space when its effect
/// simulates in world space, otherwise in the effect's object space.
/// </summary>
public struct Particle
{
    internal Particle(Vector3 position, Vector3 velocity, float lifetime, float rotation, float spin, Color32 tint)
    {
        Position = position;
        Velocity = velocity;
        Lifetime = lifetime;
        Rotation = rotation;
        Spin = spin;
        Tint = tint;
        Color = tint;
    }

    public Vector3 Position { get; internal set; }

    /// <summary>Units per second, in the same space as <see cref="Position"/>.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; }

    /// <summary>The sprite's edge, or the text's height, in world units.</summary>
    public float Size { get; internal set; }

    public Color32 Color { get; internal set; }

    /// <summary>Degrees about the axis towards the camera.</summary>
    public float Rotation { get; internal set; }

    /// <summary>0 at emission, 1 when it expires.</summary>
    public readonly float NormalizedAge => Age / Lifetime;

    /// <summary>Degrees per second.</summary>
    internal float Spin { get; }

    /// <summary>The colour picked for it at emission, multiplied into the colour over life.</summary>
    internal Color32 Tint { get; }

    internal readonly bool HasExpired => Age >= Lifetime;

    /// <summary>Ages it and moves it under constant gravity (exact whatever the step), then applies the drag.</summary>
    internal void Move(float seconds, Vector3 gravity, float drag)
    {
        var velocity = Velocity;
        Position += (velocity * seconds) + (gravity * (0.5f * seconds * seconds));
        velocity += gravity * seconds;
        Velocity = drag > 0f ? velocity * MathF.Exp(-drag * seconds) : velocity;
        Rotation += Spin * seconds;
        Age += seconds;
    }
}
