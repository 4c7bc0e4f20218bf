/*
 * Describes flat pictures as signed distance functions that need no bitmap: a caller takes an
 * entry from the list and evaluates its shape at a point, where a negative result means inside the
 * figure. The shape methods join primitives from Sdf, with the smaller distance for a union,
 * Subtract for a hole and SmoothUnion for a filleted joint. Polygonal shapes read vertex arrays
 * built once when the class initialises and only read afterwards, so shapes may be evaluated in
 * any order.
 */
using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Assets;

/// <summary>One picture's symbol: its name, its colour and its shape, which fits the square from -1 to 1, y up.</summary>
internal sealed record Symbol(string Name, Color32 Color, Shape Shape);

/// <summary>
/// The 27 symbols, picture 1 first. Every colour is dark enough to stand out from the ivory face in greyscale, and
/// each is a colour family of its own, spread so that the pictures stay apart for colour-blind players too; symbols of
/// like outline (circle, ring and hexagon; star and hexagram) take colours far apart.
/// </summary>
internal static class Symbols
{
    /// <summary>
    /// The position is the identity: picture n is entry n - 1, so reordering changes which picture
    /// a number gives. The initialiser runs before the outline arrays below are filled. That works
    /// because it only stores references to the shape methods; evaluating a polygonal shape here
    /// would find its outline still null.
    /// </summary>
    public static IReadOnlyList<Symbol> All { get; } =
    [
        new("circle", Rgb.Hex(0xA9001E), Circle),
        new("square", Rgb.Hex(0x0830D8), Square),
        new("triangle", Rgb.Hex(0x6B457B), Triangle),
        new("diamond", Rgb.Hex(0xBC6183), Diamond),
        new("star", Rgb.Hex(0xA253FC), Star),
        new("heart", Rgb.Hex(0xF60064), Heart),
        new("plus", Rgb.Hex(0x00776F), Plus),
        new("crescent", Rgb.Hex(0x302764), Crescent),
        new("hexagon", Rgb.Hex(0x636685), Hexagon),
        new("ring", Rgb.Hex(0x4F82A0), Ring),
        new("arrow", Rgb.Hex(0x5F1C00), Arrow),
        new("drop", Rgb.Hex(0x1461D3), Drop),
        new("lightning", Rgb.Hex(0x947E00), Lightning),
        new("clover", Rgb.Hex(0x1E8E50), Clover),
        new("spade", Rgb.Hex(0x413C36), Spade),
        new("sun", Rgb.Hex(0xA35600), Sun),
        new("flower", Rgb.Hex(0xA724A1), Flower),
        new("saltire", Rgb.Hex(0xA02050), Saltire),
        new("hexagram", Rgb.Hex(0x624000), Hexagram),
        new("note", Rgb.Hex(0xEE01A3), Note),
        new("house", Rgb.Hex(0x621643), House),
        new("crown", Rgb.Hex(0x6A008E), Crown),
        new("leaf", Rgb.Hex(0x5D772E), Leaf),
        new("cloud", Rgb.Hex(0x7977C2), Cloud),
        new("tree", Rgb.Hex(0x055F2A), Tree),
        new("hourglass", Rgb.Hex(0x874F3F), Hourglass),
        new("fish", Rgb.Hex(0xC44F42), Fish),
    ];

    /// <summary>
    /// The centre sits below the origin because a triangle reaches further up than down: the tip is
    /// at -0.14 + 0.92 = 0.78 and the base at -0.14 - 0.46 = -0.6.
    /// </summary>
    private static readonly Vector2[] TriangleOutline = Sdf.RegularPolygon(3, 0.92f, new Vector2(0f, -0.14f));
    private static readonly Vector2[] DiamondOutline = [new(0f, 0.92f), new(0.72f, 0f), new(0f, -0.92f), new(-0.72f, 0f)];
    private static readonly Vector2[] StarOutline = Sdf.StarPoints(5, 0.94f, 0.4f, new Vector2(0f, -0.06f));
    private static readonly Vector2[] HexagonOutline = Sdf.RegularPolygon(6, 0.84f, Vector2.Zero);
    private static readonly Vector2[] ArrowHead = [new(0.02f, 0.66f), new(0.88f, 0f), new(0.02f, -0.66f)];
    private static readonly Vector2[] BoltOutline =
        [new(-0.06f, 0.94f), new(0.46f, 0.94f), new(0.12f, 0.24f), new(0.52f, 0.24f), new(-0.3f, -0.94f), new(-0.06f, -0.1f), new(-0.46f, -0.1f)];
    private static readonly Vector2[] SpadeFoot = [new(0f, -0.3f), new(0.3f, -0.86f), new(-0.3f, -0.86f)];
    /// <summary>
    /// The inner radius is about 0.92 / √3 = 0.531, which lines the edges up as two crossed
    /// triangles; another ratio would bend them at the notches.
    /// </summary>
    private static readonly Vector2[] HexagramOutline = Sdf.StarPoints(6, 0.92f, 0.53f, Vector2.Zero);
    /// <summary>
    /// The ends match the outer sides and tops of the stems in Note: -0.26 - 0.075 = -0.335 and
    /// 0.02 + 0.62 = 0.64 on the left. Move the stems and the beam together.
    /// </summary>
    private static readonly Vector2[] NoteBeam = [new(-0.335f, 0.64f), new(0.655f, 0.8f), new(0.655f, 0.56f), new(-0.335f, 0.4f)];
    private static readonly Vector2[] HouseOutline =
        [new(-0.62f, -0.8f), new(0.62f, -0.8f), new(0.62f, 0.1f), new(0f, 0.78f), new(-0.62f, 0.1f)];
    /// <summary>
    /// A chevron wider than the walls, 0.86 against 0.62. Its inner ridge at 0.68 lies below the
    /// walls' peak at 0.78, so no gap opens between them.
    /// </summary>
    private static readonly Vector2[] RoofOutline =
        [new(-0.86f, 0.02f), new(0f, 0.9f), new(0.86f, 0.02f), new(0.72f, -0.1f), new(0f, 0.68f), new(-0.72f, -0.1f)];
    private static readonly Vector2[] CrownOutline =
        [new(-0.78f, -0.56f), new(0.78f, -0.56f), new(0.84f, 0.42f), new(0.42f, 0.02f), new(0f, 0.6f), new(-0.42f, 0.02f), new(-0.84f, 0.42f)];
    private static readonly Vector2[] TreeTop = [new(0f, 0.94f), new(0.42f, 0.36f), new(-0.42f, 0.36f)];
    private static readonly Vector2[] TreeMiddle = [new(0f, 0.6f), new(0.6f, -0.1f), new(-0.6f, -0.1f)];
    private static readonly Vector2[] TreeBottom = [new(0f, 0.22f), new(0.8f, -0.6f), new(-0.8f, -0.6f)];
    /// <summary>
    /// The two waist points stay 0.18 apart, which leaves a neck between the halves.
    /// </summary>
    private static readonly Vector2[] HourglassOutline =
        [new(-0.6f, 0.72f), new(0.6f, 0.72f), new(0.09f, 0f), new(0.6f, -0.72f), new(-0.6f, -0.72f), new(-0.09f, 0f)];
    private static readonly Vector2[] FishTail = [new(-0.42f, 0f), new(-0.92f, 0.46f), new(-0.82f, 0f), new(-0.92f, -0.46f)];

    private static float Circle(Vector2 p) => Sdf.Circle(p, Vector2.Zero, 0.8f);

    private static float Square(Vector2 p) => Sdf.Box(p, Vector2.Zero, new Vector2(0.74f), 0.16f);

    /// <summary>
    /// Subtracting a constant from the distance moves the edge outward by that much and rounds the
    /// corners, so the tip at 0.78 ends at 0.84. Outlines treated this way must leave that margin
    /// inside the square.
    /// </summary>
    private static float Triangle(Vector2 p) => Sdf.Polygon(p, TriangleOutline) - 0.06f;

    private static float Diamond(Vector2 p) => Sdf.Polygon(p, DiamondOutline) - 0.04f;

    private static float Star(Vector2 p) => Sdf.Polygon(p, StarOutline) - 0.04f;

    /// <summary>
    /// Dividing the point by 1.62 enlarges the heart, and multiplying the result back keeps the
    /// distance at about 1 per unit. The offset puts the tip at y = -0.86; the lobes reach about
    /// 0.98 sideways, so there is little room to grow.
    /// </summary>
    private static float Heart(Vector2 p) => Sdf.Heart((p + new Vector2(0f, 0.86f)) / 1.62f) * 1.62f;

    private static float Plus(Vector2 p) => MathF.Min(
        Sdf.Box(p, Vector2.Zero, new Vector2(0.8f, 0.25f), 0.08f),
        Sdf.Box(p, Vector2.Zero, new Vector2(0.25f, 0.8f), 0.08f));

    /// <summary>
    /// The bite reaches about 0.42 + 0.68 = 1.1 from the origin, past the 0.82 rim, so the crescent
    /// opens to the upper right instead of enclosing a hole.
    /// </summary>
    private static float Crescent(Vector2 p) =>
        Sdf.Subtract(Sdf.Circle(p, Vector2.Zero, 0.82f), Sdf.Circle(p, new Vector2(0.4f, 0.14f), 0.68f));

    private static float Hexagon(Vector2 p) => Sdf.Polygon(p, HexagonOutline) - 0.05f;

    /// <summary>
    /// The absolute value turns the circle's edge into a centre line, thickened by 0.22 to both
    /// sides: the ring runs from 0.38 to 0.82.
    /// </summary>
    private static float Ring(Vector2 p) => MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.6f)) - 0.22f;

    private static float Arrow(Vector2 p) => MathF.Min(
        Sdf.Box(p, new Vector2(-0.38f, 0f), new Vector2(0.46f, 0.2f), 0.04f),
        Sdf.Polygon(p, ArrowHead) - 0.04f);

    /// <summary>
    /// The round end's centre is lowered to y = -0.36, so the drop spans -0.88 to 0.91.
    /// </summary>
    private static float Drop(Vector2 p) => Sdf.UnevenCapsule(p + new Vector2(0f, 0.36f), 0.52f, 0.03f, 1.24f);

    private static float Lightning(Vector2 p) => Sdf.Polygon(p, BoltOutline) - 0.03f;

    private static float Clover(Vector2 p)
    {
        var leaves = Sdf.SmoothUnion(
            Sdf.Circle(p, new Vector2(0f, 0.4f), 0.36f),
            MathF.Min(Sdf.Circle(p, new Vector2(-0.37f, -0.14f), 0.36f), Sdf.Circle(p, new Vector2(0.37f, -0.14f), 0.36f)),
            0.06f);
        // The stem starts at the origin because the leaves stop just short of it; without it the
        // middle would be open.
        var stem = Sdf.Capsule(p, new Vector2(0f, 0f), new Vector2(0.16f, -0.88f), 0.1f);
        return Sdf.SmoothUnion(leaves, stem, 0.08f);
    }

    private static float Spade(Vector2 p)
    {
        // Subtracting y from 0.92 turns the heart upside down with its tip at the top. The foot's
        // point rises through the notch between the lobes.
        var blade = Sdf.Heart((new Vector2(p.X, 0.92f - p.Y)) / 1.5f) * 1.5f;
        return Sdf.SmoothUnion(blade, Sdf.Polygon(p, SpadeFoot) - 0.03f, 0.1f);
    }

    private static float Sun(Vector2 p)
    {
        // Folding maps the sectors onto the one around +y, so the single capsule below appears
        // eight times, 45 degrees apart.
        var folded = Sdf.FoldAround(p, 8);
        var ray = Sdf.Capsule(folded, new Vector2(0f, 0.64f), new Vector2(0f, 0.86f), 0.11f);
        return MathF.Min(Sdf.Circle(p, Vector2.Zero, 0.45f), ray);
    }

    private static float Flower(Vector2 p)
    {
        var folded = Sdf.FoldAround(p, 6);
        var petals = Sdf.SmoothUnion(Sdf.Circle(folded, new Vector2(0f, 0.52f), 0.32f), Sdf.Circle(p, Vector2.Zero, 0.42f), 0.06f);
        // A ring from 0.19 to 0.31, cut out to set a separate centre disc apart from the petals.
        var gap = MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.25f)) - 0.06f;
        return Sdf.Subtract(petals, gap);
    }

    /// <summary>
    /// A larger input shrinks the plus by 1.05; the division restores the distance scale.
    /// </summary>
    private static float Saltire(Vector2 p) => Plus(Sdf.Rotate(p, 45f) * 1.05f) / 1.05f;

    private static float Hexagram(Vector2 p) => Sdf.Polygon(p, HexagramOutline) - 0.03f;

    private static float Note(Vector2 p)
    {
        var heads = MathF.Min(NoteHead(p - new Vector2(-0.5f, -0.6f)), NoteHead(p - new Vector2(0.34f, -0.44f)));
        // The stems end at the height of their heads' centres, -0.6 and -0.44, and overlap them
        // sideways so that the parts join.
        var stems = MathF.Min(
            Sdf.Box(p, new Vector2(-0.26f, 0.02f), new Vector2(0.075f, 0.62f)),
            Sdf.Box(p, new Vector2(0.58f, 0.18f), new Vector2(0.075f, 0.62f)));
        return MathF.Min(MathF.Min(heads, stems), Sdf.Polygon(p, NoteBeam));
    }

    /// <summary>
    /// Turning the point by -24 degrees turns the ellipse by +24, which raises its right end.
    /// </summary>
    private static float NoteHead(Vector2 p) => Sdf.Ellipse(Sdf.Rotate(p, -24f), new Vector2(0.31f, 0.22f));

    private static float House(Vector2 p)
    {
        var walls = Sdf.Polygon(p, HouseOutline) - 0.02f;
        var door = Sdf.Box(p, new Vector2(0f, -0.5f), new Vector2(0.16f, 0.3f), 0.04f);
        // The door is cut after walls and roof are joined, so neither can fill it.
        return Sdf.Subtract(MathF.Min(walls, Sdf.Polygon(p, RoofOutline)), door);
    }

    private static float Crown(Vector2 p)
    {
        var body = Sdf.Polygon(p, CrownOutline) - 0.04f;
        var jewels = MathF.Min(
            Sdf.Circle(p, new Vector2(0f, 0.68f), 0.12f),
            MathF.Min(Sdf.Circle(p, new Vector2(-0.86f, 0.5f), 0.11f), Sdf.Circle(p, new Vector2(0.86f, 0.5f), 0.11f)));
        var band = MathF.Abs(p.Y + 0.32f) - 0.05f;
        // The larger of the two distances is an intersection: it limits the horizontal strip to
        // 0.66 either side, leaving the body closed around the slot.
        return Sdf.Subtract(MathF.Min(body, jewels), MathF.Max(band, MathF.Abs(p.X) - 0.66f));
    }

    private static float Leaf(Vector2 p)
    {
        // In q the blade stands upright; on the picture it points to the upper right. The stem is
        // given in p instead, along the same diagonal.
        var q = Sdf.Rotate(p - new Vector2(0.06f, 0.06f), 45f);
        var blade = Sdf.Vesica(q, 0.9f, 0.46f);
        var vein = Sdf.Capsule(q, new Vector2(0f, -0.5f), new Vector2(0f, 0.32f), 0.03f);
        var stem = Sdf.Capsule(p, new Vector2(-0.4f, -0.4f), new Vector2(-0.74f, -0.74f), 0.09f);
        return MathF.Min(Sdf.Subtract(blade, vein), stem);
    }

    private static float Cloud(Vector2 p)
    {
        var puffs = Sdf.SmoothUnion(
            Sdf.SmoothUnion(Sdf.Circle(p, new Vector2(-0.44f, -0.12f), 0.36f), Sdf.Circle(p, new Vector2(0.04f, 0.16f), 0.5f), 0.1f),
            Sdf.Circle(p, new Vector2(0.5f, -0.14f), 0.36f),
            0.1f);
        // The corner radius equals the half height, making a pill that fills in below the middle
        // puff, whose bottom is only at -0.34, for a nearly level base.
        return Sdf.SmoothUnion(puffs, Sdf.Box(p, new Vector2(0.03f, -0.3f), new Vector2(0.47f, 0.18f), 0.18f), 0.1f);
    }

    private static float Tree(Vector2 p)
    {
        // Each tier's tip lies above the base of the tier over it, so they overlap; the 0.03
        // rounding applies to their union.
        var crown = MathF.Min(
            Sdf.Polygon(p, TreeTop),
            MathF.Min(Sdf.Polygon(p, TreeMiddle), Sdf.Polygon(p, TreeBottom))) - 0.03f;
        return MathF.Min(crown, Sdf.Box(p, new Vector2(0f, -0.74f), new Vector2(0.13f, 0.18f)));
    }

    private static float Hourglass(Vector2 p)
    {
        var glass = Sdf.Polygon(p, HourglassOutline) - 0.02f;
        var ends = MathF.Min(
            Sdf.Box(p, new Vector2(0f, 0.8f), new Vector2(0.76f, 0.09f), 0.05f),
            Sdf.Box(p, new Vector2(0f, -0.8f), new Vector2(0.76f, 0.09f), 0.05f));
        return MathF.Min(glass, ends);
    }

    private static float Fish(Vector2 p)
    {
        // Vesica has its ends on the y axis, so the quarter turn lays the body along x, from about
        // -0.6 to 0.88. The tail's point at -0.42 therefore lies inside it.
        var body = Sdf.Vesica(Sdf.Rotate(p - new Vector2(0.14f, 0f), 90f), 0.86f, 0.44f);
        var tail = Sdf.Polygon(p, FishTail) - 0.03f;
        var eye = Sdf.Circle(p, new Vector2(0.42f, 0.1f), 0.08f);
        return Sdf.Subtract(Sdf.SmoothUnion(body, tail, 0.08f), eye);
    }
}
