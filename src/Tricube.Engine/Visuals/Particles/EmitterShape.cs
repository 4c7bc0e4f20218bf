namespace Tricube.Engine.Visuals.Particles;

/// <summary>Where particles start, in the effect's object space, centred on its origin.</summary>
public enum EmitterShape
{
    Point,

    /// <summary>Anywhere inside a ball of the effect's radius.</summary>
    Sphere,

    /// <summary>Anywhere inside a box of the effect's box size.</summary>
    Box,
}
