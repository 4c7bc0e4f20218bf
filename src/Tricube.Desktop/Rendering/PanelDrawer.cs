using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws a panel as a rounded card in its object's x-y plane: the fill (or an image), the border ring,
/// and a fringe a pixel and a half wide that fades the outer edge so that it is not jagged. The card's
/// outline is built once per size; a frame only places it.
/// </summary>
internal sealed class PanelDrawer(TextureCache textures)
{
    private const int Points = PanelShape.Points;
    private const float FringePixels = 1.5f;

    private readonly PanelShapes shapes = new();
    private readonly Vector3[] inner = new Vector3[Points];
    private readonly Vector3[] outer = new Vector3[Points];
    private readonly Vector3[] fringe = new Vector3[Points];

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

        var shape = shapes.For(half, radius, border);
        for (var i = 0; i < Points; i++)
        {
            inner[i] = Point(shape.Inner[i], world);
            outer[i] = Point(shape.Outer[i], world);
            fringe[i] = Point(shape.Outer[i] + (fringeWidth * shape.Outward[i]), world);
        }

        DrawInside(panel, shape, world, view, half);
        var white = new Vector2((textures.White.U0 + textures.White.U1) / 2f, (textures.White.V0 + textures.White.V1) / 2f);
        QuadBatch.Begin(textures.Sprites.Id);
        var edge = border > 0f ? panel.Border : panel.Fill;
        if (border > 0f)
        {
            Strip(inner, panel.Border, outer, panel.Border, white);
        }

        Strip(outer, edge, fringe, edge.WithAlpha(0), white);
    }

    /// <summary>
    /// The fill in one colour, or the image, with the texture's left on the screen's left whichever side faces the camera:
    /// upright slabs from each point of the top half down to its mirror in the bottom half.
    /// </summary>
    private void DrawInside(Panel panel, PanelShape shape, in Matrix4x4 world, in ViewState view, Vector2 half)
    {
        uint texture;
        UvRect uv;
        Color32 color;
        if (panel.ImageId is { } imageId)
        {
            texture = textures.Image(imageId).Id;
            uv = Mirrored(world, view) ? new UvRect(1f, 0f, 0f, 1f) : new UvRect(0f, 0f, 1f, 1f);
            color = Color32.White;
        }
        else
        {
            texture = textures.Sprites.Id;
            uv = textures.White;
            color = panel.Fill;
        }

        if (color.A == 0)
        {
            return;
        }

        QuadBatch.Begin(texture);
        for (var top = 0; top < (Points / 2) - 1; top++)
        {
            var bottom = Points - 1 - top;
            QuadBatch.Quad(
                new Corner(inner[top], UvOf(shape.Inner[top], half, uv), color),
                new Corner(inner[bottom], UvOf(shape.Inner[bottom], half, uv), color),
                new Corner(inner[bottom - 1], UvOf(shape.Inner[bottom - 1], half, uv), color),
                new Corner(inner[top + 1], UvOf(shape.Inner[top + 1], half, uv), color));
        }
    }

    /// <summary>The band between two contours, its colour running from one edge to the other.</summary>
    private static void Strip(Vector3[] from, Color32 fromColor, Vector3[] to, Color32 toColor, Vector2 uv)
    {
        for (var i = 0; i < Points; i++)
        {
            var next = (i + 1) % Points;
            QuadBatch.Quad(
                new Corner(from[i], uv, fromColor),
                new Corner(to[i], uv, toColor),
                new Corner(to[next], uv, toColor),
                new Corner(from[next], uv, fromColor));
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
}
