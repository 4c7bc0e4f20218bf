using System.Numerics;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The outline of a rounded card in its own plane, built once for a size, corner radius and border: the outer
/// contour with its outward directions (for the fading fringe, whose width changes with the distance), and the
/// contour inside the border.
/// </summary>
internal sealed class PanelShape
{
    public const int SegmentsPerCorner = 8;
    public const int Points = 4 * (SegmentsPerCorner + 1);

    private PanelShape(Vector2 half, float radius, float border)
    {
        Outer = new Vector2[Points];
        Outward = new Vector2[Points];
        Inner = new Vector2[Points];
        Contour(Outer, Outward, half, radius);
        Contour(Inner, null, half - new Vector2(border), radius - border);
    }

    /// <summary>Anticlockwise from the upper right; point i of the top half mirrors point <see cref="Points"/> − 1 − i of the bottom half.</summary>
    public Vector2[] Outer { get; }

    public Vector2[] Outward { get; }

    public Vector2[] Inner { get; }

    public static PanelShape Build(Vector2 half, float radius, float border) => new(half, radius, border);

    /// <summary>The outline of a rounded rectangle of that half size and corner radius, anticlockwise from the upper right.</summary>
    private static void Contour(Vector2[] points, Vector2[]? outward, Vector2 half, float radius)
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
                var (sin, cos) = MathF.SinCos((corner + (s / (float)SegmentsPerCorner)) * MathF.PI / 2f);
                outward?[i] = new Vector2(cos, sin);
                points[i++] = centre + (radius * new Vector2(cos, sin));
            }
        }
    }
}

/// <summary>The shapes of the cards drawn lately, by size, radius and border; emptied when it holds too many, so a card that keeps changing size cannot grow it.</summary>
internal sealed class PanelShapes
{
    private const int Capacity = 256;

    private readonly Dictionary<(Vector2 Half, float Radius, float Border), PanelShape> shapes = [];

    public PanelShape For(Vector2 half, float radius, float border)
    {
        if (shapes.TryGetValue((half, radius, border), out var shape))
        {
            return shape;
        }

        if (shapes.Count == Capacity)
        {
            shapes.Clear();
        }

        shape = PanelShape.Build(half, radius, border);
        shapes.Add((half, radius, border), shape);
        return shape;
    }
}
