/*
 * Sets a live particle's size and tinted colour from its normalized age, called by
 * ParticleBuffer.Advance only after expired particles are skipped.
 */
using Tricube.Engine.Mathematics;

namespace Tricube.Engine.Visuals.Particles;

/// <summary>Size and colour over a particle's life, from emission to expiry.</summary>
internal readonly struct ParticleLook(float startSize, float endSize, Color32 startColor, Color32 endColor)
{
    public void Apply(ref Particle particle)
    {
        var t = particle.NormalizedAge;
        particle.Size = Interpolation.Lerp(startSize, endSize, t);
        particle.Color = Multiply(particle.Tint, startColor.Lerp(endColor, t));
    }

    private static Color32 Multiply(Color32 a, Color32 b) =>
        new(Multiply(a.R, b.R), Multiply(a.G, b.G), Multiply(a.B, b.B), Multiply(a.A, b.A));

    /// <summary>
    /// Adding 127 rounds to nearest: 255 × 128 gives 32767 / 255 = 128, so white changes nothing.
    /// </summary>
    private static byte Multiply(byte a, byte b) => (byte)(((a * b) + 127) / 255);
}
