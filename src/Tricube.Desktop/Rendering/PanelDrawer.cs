using System.Numerics;
using System.Runtime.CompilerServices;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws a panel as a rounded card in its object's x-y plane: the fill (or an image), the border ring,
/// and a fringe a pixel and a half wide that fades the outer edge so that it is not jagged. The card's
/// outline is built once per size, and its quads once per placement; a card that stays put is copied whole.
/// The panel's tint multiplies all three.
/// </summary>
internal sealed class PanelDrawer(TextureCache textures)
{
    private const int Points = PanelShape.Points;
    private const float FringePixels = 1.5f;

    private readonly PanelShapes shapes = new();
    private readonly ConditionalWeakTable<Panel, PlacedCard> placed = [];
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
        var (texture, uv, color) = Inside(panel, world, view);
        var placement = new CardPlacement(world, half, radius, border, fringeWidth, uv, color.Tinted(panel.Tint), panel.Border.Tinted(panel.Tint), panel.Fill.Tinted(panel.Tint));

        var card = placed.GetOrAdd(panel, static _ => new PlacedCard());
        if (card.Placement != placement)
        {
            Place(card, placement);
        }

        if (placement.Color.A != 0)
        {
            QuadBatch.Begin(texture);
            QuadBatch.Quads(card.Inside);
        }

        QuadBatch.Begin(textures.Sprites.Id);
        QuadBatch.Quads(card.Edge.AsSpan(0, card.EdgeVertices));
    }

    /// <summary>The texture, texture rectangle and colour of the fill, or of the image with the texture's left on the screen's left whichever side faces the camera.</summary>
    private (uint Texture, UvRect Uv, Color32 Color) Inside(Panel panel, in Matrix4x4 world, in ViewState view) =>
        panel.ImageId is { } imageId
            ? (textures.Image(imageId).Id, Mirrored(world, view) ? new UvRect(1f, 0f, 0f, 1f) : new UvRect(0f, 0f, 1f, 1f), Color32.White)
            : (textures.Sprites.Id, textures.White, panel.Fill);

    private void Place(PlacedCard card, in CardPlacement placement)
    {
        var shape = shapes.For(placement.Half, placement.Radius, placement.Border);
        for (var i = 0; i < Points; i++)
        {
            inner[i] = Point(shape.Inner[i], placement.World);
            outer[i] = Point(shape.Outer[i], placement.World);
            fringe[i] = Point(shape.Outer[i] + (placement.Fringe * shape.Outward[i]), placement.World);
        }

        PlaceInside(card.Inside, shape, placement);
        var white = new Vector2((textures.White.U0 + textures.White.U1) / 2f, (textures.White.V0 + textures.White.V1) / 2f);
        var edge = card.Edge.AsSpan();
        var edgeColor = placement.Border > 0f ? placement.BorderColor : placement.Fill;
        if (placement.Border > 0f)
        {
            edge = Strip(edge, inner, placement.BorderColor, outer, placement.BorderColor, white);
        }

        edge = Strip(edge, outer, edgeColor, fringe, edgeColor.WithAlpha(0), white);
        card.EdgeVertices = card.Edge.Length - edge.Length;
        card.Placement = placement;
    }

    /// <summary>Upright slabs from each point of the top half down to its mirror in the bottom half.</summary>
    private void PlaceInside(Span<BatchVertex> vertices, PanelShape shape, in CardPlacement placement)
    {
        var (half, uv, color) = (placement.Half, placement.Uv, placement.Color);
        for (var top = 0; top < (Points / 2) - 1; top++)
        {
            var bottom = Points - 1 - top;
            var quad = vertices.Slice(4 * top, 4);
            quad[0] = BatchVertex.Of(inner[top], UvOf(shape.Inner[top], half, uv), color);
            quad[1] = BatchVertex.Of(inner[bottom], UvOf(shape.Inner[bottom], half, uv), color);
            quad[2] = BatchVertex.Of(inner[bottom - 1], UvOf(shape.Inner[bottom - 1], half, uv), color);
            quad[3] = BatchVertex.Of(inner[top + 1], UvOf(shape.Inner[top + 1], half, uv), color);
        }
    }

    /// <summary>The band between two contours, its colour running from one edge to the other; returns the room left after it.</summary>
    private static Span<BatchVertex> Strip(Span<BatchVertex> vertices, Vector3[] from, Color32 fromColor, Vector3[] to, Color32 toColor, Vector2 uv)
    {
        for (var i = 0; i < Points; i++)
        {
            var next = (i + 1) % Points;
            var quad = vertices.Slice(4 * i, 4);
            quad[0] = BatchVertex.Of(from[i], uv, fromColor);
            quad[1] = BatchVertex.Of(to[i], uv, toColor);
            quad[2] = BatchVertex.Of(to[next], uv, toColor);
            quad[3] = BatchVertex.Of(from[next], uv, fromColor);
        }

        return vertices[(4 * Points)..];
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

    /// <summary>Everything a card's quads are made from: while it stays the same, so do they.</summary>
    private readonly record struct CardPlacement(
        Matrix4x4 World, Vector2 Half, float Radius, float Border, float Fringe, UvRect Uv, Color32 Color, Color32 BorderColor, Color32 Fill);

    /// <summary>One card's quads as last placed: the inside, then the border ring (when it has one) and the fringe.</summary>
    private sealed class PlacedCard
    {
        public CardPlacement? Placement { get; set; }

        public BatchVertex[] Inside { get; } = new BatchVertex[4 * ((Points / 2) - 1)];

        public BatchVertex[] Edge { get; } = new BatchVertex[2 * 4 * Points];

        public int EdgeVertices { get; set; }
    }
}
