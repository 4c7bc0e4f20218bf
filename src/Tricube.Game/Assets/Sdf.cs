using System.Numerics;

namespace Tricube.Game.Assets;

/// <summary>A signed distance: negative inside the shape, positive outside, about 1 per unit moved.</summary>
internal delegate float Shape(Vector2 p);

/// <summary>Signed distance functions of plane shapes and their combinations.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Box(Vector2 p, Vector2 centre, Vector2 halfSize, float cornerRadius = 0f)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    /// <summary>A stroke of the given half width from a to b with round caps.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0f, 1f);
        return (pa - (ba * h)).Length() - halfWidth;
    }

    /// <summary>A closed polygon, its vertices in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var below = p.Y >= v[i].Y;
            var above = p.Y < v[j].Y;
            var left = (e.X * w.Y) > (e.Y * w.X);
            if ((below && above && left) || (!below && !above && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    }

    /// <summary>A circle of radius r1 at the origin joined smoothly to one of radius r2 at height h.</summary>
    public static float UnevenCapsule(Vector2 p, float r1, float r2, float h)
    {
        p.X = MathF.Abs(p.X);
        var b = (r1 - r2) / h;
        var a = MathF.Sqrt(1f - (b * b));
        var k = Vector2.Dot(p, new Vector2(-b, a));
        if (k < 0f)
        {
            return p.Length() - r1;
        }

        if (k > a * h)
        {
            return (p - new Vector2(0f, h)).Length() - r2;
        }

        return Vector2.Dot(p, new Vector2(a, b)) - r1;
    }

    /// <summary>A heart with its tip at the origin, about 1.1 wide and 1.05 high.</summary>
    public static float Heart(Vector2 p)
    {
        p.X = MathF.Abs(p.X);
        if (p.Y + p.X > 1f)
        {
            return Vector2.Distance(p, new Vector2(0.25f, 0.75f)) - (MathF.Sqrt(2f) / 4f);
        }

        var toTop = Vector2.DistanceSquared(p, new Vector2(0f, 1f));
        var toAxis = Vector2.DistanceSquared(p, new Vector2(0.5f * MathF.Max(p.X + p.Y, 0f)));
        return MathF.Sqrt(MathF.Min(toTop, toAxis)) * MathF.Sign(p.X - p.Y);
    }

    /// <summary>The lens where two circles of radius r, d apart on the x axis, overlap; its ends on the y axis.</summary>
    public static float Vesica(Vector2 p, float r, float d)
    {
        p = Vector2.Abs(p);
        var b = MathF.Sqrt((r * r) - (d * d));
        return ((p.Y - b) * d) > (p.X * b)
            ? Vector2.Distance(p, new Vector2(0f, b))
            : Vector2.Distance(p, new Vector2(-d, 0f)) - r;
    }

    /// <summary>An ellipse, approximately (good enough for edges a pixel wide).</summary>
    public static float Ellipse(Vector2 p, Vector2 radii)
    {
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 == 0f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    public static float SmoothUnion(float a, float b, float k)
    {
        var h = Math.Clamp(0.5f + (0.5f * (b - a) / k), 0f, 1f);
        return float.Lerp(b, a, h) - (k * h * (1f - h));
    }

    public static float Subtract(float shape, float hole) => MathF.Max(shape, -hole);

    public static Vector2 Rotate(Vector2 p, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((cos * p.X) - (sin * p.Y), (sin * p.X) + (cos * p.Y));
    }

    /// <summary>Folds the plane into the sector of width 360/n degrees around the +y axis.</summary>
    public static Vector2 FoldAround(Vector2 p, int n)
    {
        var sector = 2f * MathF.PI / n;
        var angle = MathF.Atan2(p.X, p.Y);
        angle -= sector * MathF.Round(angle / sector);
        var (sin, cos) = MathF.SinCos(angle);
        return p.Length() * new Vector2(sin, cos);
    }

    /// <summary>The vertices of a regular star (or polygon when inner equals outer), first point up.</summary>
    public static Vector2[] StarPoints(int points, float outer, float inner, Vector2 centre)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            v[i] = centre + new Vector2(sin * radius, cos * radius);
        }

        return v;
    }

    public static Vector2[] RegularPolygon(int sides, float radius, Vector2 centre)
    {
        var v = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / sides);
            v[i] = centre + new Vector2(sin * radius, cos * radius);
        }

        return v;
    }
}
