using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws a ring gauge in its object's x-y plane: the filled arc and the track as bands of short segments, both
/// edges of the ring faded over a pixel and a half so that they are not jagged. The arcs end exactly where
/// the gauge says, so a sweep moves smoothly rather than a segment at a time.
/// </summary>
internal sealed class RingGaugeDrawer(TextureCache textures)
{
    private const int SegmentsPerTurn = 72;
    private const float FringePixels = 1.5f;

    // Each arc rounds its segment count up, so the two together have at most one segment more than a whole turn; the outer fringe, the band and the inner fringe.
    private readonly BatchVertex[] vertices = new BatchVertex[(SegmentsPerTurn + 1) * 3 * 4];

    public void Draw(RingGauge gauge, in Matrix4x4 world, in ViewState view)
    {
        var outer = MathF.Abs(gauge.OuterRadius);
        var inner = Math.Clamp(gauge.InnerRadius, 0f, outer);
        if (outer <= 0f)
        {
            return;
        }

        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
        var depth = MathF.Max(view.Depth(world.Translation), view.NearClip);
        var fringe = scale > 0f ? FringePixels * view.WorldPerPixelAtUnitDepth * depth / scale : 0f;
        var white = new Vector2((textures.White.U0 + textures.White.U1) / 2f, (textures.White.V0 + textures.White.V1) / 2f);
        var band = new Band(world, inner, outer, fringe, white);

        var fraction = Math.Clamp(gauge.Fraction, 0f, 1f);
        var used = Arc(band, gauge.StartTurn, fraction, gauge.Fill, 0);
        used = Arc(band, gauge.StartTurn + fraction, 1f - fraction, gauge.Track, used);
        if (used > 0)
        {
            QuadBatch.Begin(textures.Sprites.Id);
            QuadBatch.Quads(vertices.AsSpan(0, used));
        }
    }

    /// <summary>Places an arc of the ring after the vertices already used; returns the vertices used with it.</summary>
    private int Arc(in Band band, float startTurn, float turns, Color32 color, int used)
    {
        if (turns <= 0f || color.A == 0)
        {
            return used;
        }

        var segments = Math.Max(1, (int)MathF.Ceiling(turns * SegmentsPerTurn));
        var faded = color.WithAlpha(0);
        var from = Direction(startTurn);
        for (var i = 1; i <= segments; i++)
        {
            var to = Direction(startTurn + (turns * i / segments));
            used = Quad(band.Point(from, band.Outer + band.Fringe), faded, band.Point(from, band.Outer), color, band.Point(to, band.Outer), band.Point(to, band.Outer + band.Fringe), band.Uv, used);
            used = Quad(band.Point(from, band.Outer), color, band.Point(from, band.Inner), color, band.Point(to, band.Inner), band.Point(to, band.Outer), band.Uv, used);
            if (band.Inner > 0f)
            {
                var fadedInner = MathF.Max(band.Inner - band.Fringe, 0f);
                used = Quad(band.Point(from, band.Inner), color, band.Point(from, fadedInner), faded, band.Point(to, fadedInner), band.Point(to, band.Inner), band.Uv, used);
            }

            from = to;
        }

        return used;
    }

    /// <summary>A quad whose first edge (corners 0 and 3) has one colour and whose second (corners 1 and 2) another.</summary>
    private int Quad(Vector3 a, Color32 aColor, Vector3 b, Color32 bColor, Vector3 c, Vector3 d, Vector2 uv, int used)
    {
        vertices[used] = BatchVertex.Of(a, uv, aColor);
        vertices[used + 1] = BatchVertex.Of(b, uv, bColor);
        vertices[used + 2] = BatchVertex.Of(c, uv, bColor);
        vertices[used + 3] = BatchVertex.Of(d, uv, aColor);
        return used + 4;
    }

    /// <summary>The unit direction a turn points in: from +y toward +x.</summary>
    private static Vector2 Direction(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * 2f * MathF.PI);
        return new Vector2(sin, cos);
    }

    /// <summary>The ring's placement and sizes for one draw.</summary>
    private readonly record struct Band(Matrix4x4 World, float Inner, float Outer, float Fringe, Vector2 Uv)
    {
        public Vector3 Point(Vector2 direction, float radius) => Vector3.Transform(new Vector3(direction * radius, 0f), World);
    }
}
