/*
 * Builds each sprite's quad from the view's right and up axes, so it faces the camera without a
 * world matrix. Draw picks caption or sprite once per effect, then loops over the particles.
 * Sprite quads are only gathered in QuadBatch and appear when it is flushed.
 */
using System.Numerics;
using Tricube.Engine.Visuals;
using Tricube.Engine.Visuals.Particles;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws an effect's live particles facing the camera: soft round dots, or pointed shards when the
/// effect's particles spin, or the effect's text (such as "+100") when it has one.
/// </summary>
internal sealed class ParticleDrawer(TextureCache textures, TextDrawer text)
{
    public void Draw(ParticleEffect effect, in ViewState view)
    {
        var particles = effect.Particles;
        // A null or empty caption falls through to the sprites; captions ignore particle rotation.
        if (effect.Text is { Length: > 0 } caption)
        {
            foreach (ref readonly var particle in particles)
            {
                var frame = new TextFrame(effect.WorldPositionOf(particle), view.Right * particle.Size, view.Up * particle.Size);
                text.Draw(caption, TextFonts.Latin, frame, TextAnchor.MiddleCenter, TextAlignment.Center, 1f, particle.Color, outlined: true);
            }

            return;
        }

        var sprite = Spins(effect) ? textures.Shard : textures.Dot;
        // Must precede the quads, which join whichever run is current.
        QuadBatch.Begin(textures.Sprites.Id);
        foreach (ref readonly var particle in particles)
        {
            Sprite(effect.WorldPositionOf(particle), particle, sprite, view);
        }

    }

    /// <summary>
    /// A fixed non-zero start rotation counts too, so a tilted but unturning effect also gets
    /// shards.
    /// </summary>
    private static bool Spins(ParticleEffect effect) =>
        effect.Spin.Min != 0f || effect.Spin.Max != 0f || effect.StartRotation.Min != 0f || effect.StartRotation.Max != 0f;

    private static void Sprite(Vector3 center, in Particle particle, in UvRect uv, in ViewState view)
    {
        var half = particle.Size / 2f;
        // Rotation is in degrees, anticlockwise on screen: at 90, right becomes the view's up and
        // up its left.
        var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180f);
        var right = ((view.Right * cos) + (view.Up * sin)) * half;
        var up = ((view.Up * cos) - (view.Right * sin)) * half;
        QuadBatch.Color(particle.Color);
        QuadBatch.Quad(center - right + up, center - right - up, center + right - up, center + right + up, uv);
    }
}
