using System.Numerics;
using Raylib_cs;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws a panel as a rounded card in its object's x-y plane: the fill (or an image), the border ring,
/// and a fringe a pixel and a half wide that fades the outer edge so that it is not jagged.
/// </summary>
internal sealed class PanelDrawer(TextureCache textures)
{
    private const int SegmentsPerCorner = 8;
    private const int RingPoints = 4 * (SegmentsPerCorner + 1);
    private const float FringePixels = 1.5f;

    private readonly Vector2[] inner = new Vector2[RingPoints];
    private readonly Vector2[] outer = new Vector2[RingPoints];
    private readonly Vector2[] fringe = new Vector2[RingPoints];

    public void Draw(Panel panel, in Matrix4x4 world, in ViewState view)
    {
        var half = new Vector2(MathF.Abs(panel.Size.X), MathF.Abs(panel.Size.Y)) / 2f;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var radius = Math.Clamp(panel.Roundness, 0f, 0.5f) * 2f * MathF.Min(half.X, half.Y);
        var border = Math.Clamp(panel.BorderWidth, 0f, MathF.Min(half.X, half.Y));
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
        var depth = MathF.Max(view.Depth(world.Translation), view.NearClip);
        var fringeWidth = scale > 0f ? FringePixels * view.WorldPerPixelAtUnitDepth * depth / scale : 0f;

        Contour(inner, half - new Vector2(border), radius - border);
        Contour(outer, half, radius);
        Contour(fringe, half + new Vector2(fringeWidth), radius + fringeWidth);

        DrawInside(panel, world, view, half);
        var white = new Vector2((textures.White.U0 + textures.White.U1) / 2f, (textures.White.V0 + textures.White.V1) / 2f);
        QuadBatch.Begin(textures.Sprites.Id);
        var edge = border > 0f ? panel.Border : panel.Fill;
        if (border > 0f)
        {
            Strip(world, inner, panel.Border, outer, panel.Border, white);
        }

        Strip(world, outer, edge, fringe, edge.WithAlpha(0), white);
        QuadBatch.End();
    }

    /// <summary>The fill in one colour, or the image, with the texture's left on the screen's left whichever side faces the camera.</summary>
    private void DrawInside(Panel panel, in Matrix4x4 world, in ViewState view, Vector2 half)
    {
        Texture2D texture;
        UvRect uv;
        Color32 color;
        if (panel.ImageId is { } imageId)
        {
            texture = textures.Image(imageId);
            uv = Mirrored(world, view) ? new UvRect(1f, 0f, 0f, 1f) : new UvRect(0f, 0f, 1f, 1f);
            color = Color32.White;
        }
        else
        {
            texture = textures.Sprites;
            uv = textures.White;
            color = panel.Fill;
        }

        if (color.A == 0)
        {
            return;
        }

        QuadBatch.Begin(texture.Id);
        QuadBatch.Color(color);
        var center = Vector3.Transform(Vector3.Zero, world);
        var centerUv = new Vector2((uv.U0 + uv.U1) / 2f, (uv.V0 + uv.V1) / 2f);
        for (var i = 0; i < RingPoints; i++)
        {
            var a = inner[i];
            var b = inner[(i + 1) % RingPoints];
            QuadBatch.Triangle(center, centerUv, Point(a, world), UvOf(a, half, uv), Point(b, world), UvOf(b, half, uv));
        }

        QuadBatch.End();
    }

    /// <summary>The band between two contours, its colour running from one edge to the other.</summary>
    private static void Strip(in Matrix4x4 world, Vector2[] from, Color32 fromColor, Vector2[] to, Color32 toColor, Vector2 uv)
    {
        for (var i = 0; i < RingPoints; i++)
        {
            var next = (i + 1) % RingPoints;
            QuadBatch.Color(fromColor);
            QuadBatch.Vertex(Point(from[i], world), uv.X, uv.Y);
            QuadBatch.Color(toColor);
            QuadBatch.Vertex(Point(to[i], world), uv.X, uv.Y);
            QuadBatch.Vertex(Point(to[next], world), uv.X, uv.Y);
            QuadBatch.Color(fromColor);
            QuadBatch.Vertex(Point(from[next], world), uv.X, uv.Y);
        }
    }

    /// <summary>Whether the card's x and y axes show on screen as a mirror image (seen from its back, or scaled by −1).</summary>
    private static bool Mirrored(in Matrix4x4 world, in ViewState view)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var turn = (Vector3.Dot(x, view.Right) * Vector3.Dot(y, view.Up)) - (Vector3.Dot(x, view.Up) * Vector3.Dot(y, view.Right));
        return turn < 0f;
    }

    private static Vector3 Point(Vector2 local, in Matrix4x4 world) => Vector3.Transform(new Vector3(local, 0f), world);

    private static Vector2 UvOf(Vector2 local, Vector2 half, in UvRect uv) => new(
        uv.U0 + ((uv.U1 - uv.U0) * ((local.X / (2f * half.X)) + 0.5f)),
        uv.V0 + ((uv.V1 - uv.V0) * (0.5f - (local.Y / (2f * half.Y)))));

    /// <summary>The outline of a rounded rectangle of that half size and corner radius, anticlockwise from the upper right.</summary>
    private static void Contour(Vector2[] points, Vector2 half, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(MathF.Max(half.X, 0f), MathF.Max(half.Y, 0f)));
        var i = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = corner is 0 or 3 ? 1f : -1f;
            var sy = corner is 0 or 1 ? 1f : -1f;
            var centre = new Vector2(sx * (half.X - radius), sy * (half.Y - radius));
            for (var s = 0; s <= SegmentsPerCorner; s++)
            {
                var angle = (corner + (s / (float)SegmentsPerCorner)) * MathF.PI / 2f;
                points[i++] = centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
    }
}
