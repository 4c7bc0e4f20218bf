using System.Numerics;

namespace Tricube.Game.Assets;

/// <summary>
/// A simplified Spanish coat of arms: the quartered shield with the Bourbon oval, the crown above and
/// the two pillars beside it. Points are in flag heights from the arms' centre, y down.
/// </summary>
internal static class SpanishArms
{
    public static readonly LinearColor Red = LinearColor.Hex(0xAA151B);
    public static readonly LinearColor Yellow = LinearColor.Hex(0xF1BF00);

    private const float Outline = 0.007f;

    private static readonly LinearColor Ink = LinearColor.Hex(0x5C3A0E);
    private static readonly LinearColor Gold = LinearColor.Hex(0xE8A317);
    private static readonly LinearColor Silver = LinearColor.Hex(0xE6E6E6);
    private static readonly LinearColor Purple = LinearColor.Hex(0x8E2C5C);
    private static readonly LinearColor Blue = LinearColor.Hex(0x1D3F91);


    /// <summary>The arms' colour at q, or null where the stripes show through.</summary>
    public static LinearColor? At(Vector2 q)
    {
        var oval = Sdf.Circle(q, new Vector2(0f, -0.01f), 0.03f);
        if (oval < 0f)
        {
            return oval > -Outline ? Red : Blue;
        }

        var shield = MathF.Min(Sdf.Box(q, new Vector2(0f, -0.02f), new Vector2(0.1f, 0.1f)), Sdf.Circle(q, new Vector2(0f, 0.08f), 0.1f));
        if (shield < 0f)
        {
            return shield > -Outline ? Ink : Quarter(q);
        }

        if (Crown(q) is { } crown)
        {
            return crown;
        }

        var pillar = MathF.Min(Pillar(q - new Vector2(-0.16f, 0f)), Pillar(q - new Vector2(0.16f, 0f)));
        return pillar < 0f ? (pillar > -Outline ? Ink : Silver) : null;
    }

    /// <summary>Castile, León, Aragon and Navarre, each reduced to its colours and one mark.</summary>
    private static LinearColor Quarter(Vector2 q)
    {
        var mark = q with { X = MathF.Abs(q.X) - 0.05f, Y = q.Y < 0f ? q.Y + 0.065f : q.Y - 0.06f };
        return (q.X < 0f, q.Y < 0f) switch
        {
            (true, true) => Castle(mark) < 0f ? Yellow : Red,
            (false, true) => Sdf.Circle(mark, Vector2.Zero, 0.024f) < 0f ? Purple : Silver,
            (true, false) => MathF.Floor(q.X / 0.02f) % 2 == 0 ? Red : Yellow,
            _ => MathF.Abs(Sdf.Circle(mark, Vector2.Zero, 0.024f)) < 0.006f ? Yellow : Red,
        };
    }

    /// <summary>A gold band under a red cap with gold arches, an orb on top.</summary>
    private static LinearColor? Crown(Vector2 q)
    {
        var band = Sdf.Box(q, new Vector2(0f, -0.138f), new Vector2(0.085f, 0.013f), 0.003f);
        var orb = Sdf.Circle(q, new Vector2(0f, -0.222f), 0.012f);
        var cap = Sdf.Subtract(Sdf.Ellipse(q - new Vector2(0f, -0.15f), new Vector2(0.072f, 0.062f)), -(q.Y + 0.15f));
        var edge = MathF.Min(MathF.Min(band, orb), cap);
        if (edge >= 0f)
        {
            return null;
        }

        if (edge > -Outline)
        {
            return Ink;
        }

        var arch = MathF.Min(MathF.Abs(q.X), MathF.Abs(Sdf.Ellipse(q - new Vector2(0f, -0.15f), new Vector2(0.036f, 0.062f))));
        return cap < 0f && band >= 0f && arch > 0.006f ? Red : Gold;
    }

    private static float Castle(Vector2 q)
    {
        var keep = Sdf.Box(q, new Vector2(0f, 0.006f), new Vector2(0.026f, 0.02f));
        var towers = MathF.Min(
            Sdf.Box(q, new Vector2(0f, -0.022f), new Vector2(0.008f, 0.012f)),
            Sdf.Box(q with { X = MathF.Abs(q.X) }, new Vector2(0.02f, -0.018f), new Vector2(0.007f, 0.008f)));
        return Sdf.Subtract(MathF.Min(keep, towers), Sdf.Box(q, new Vector2(0f, 0.016f), new Vector2(0.006f, 0.01f)));
    }

    private static float Pillar(Vector2 q) => MathF.Min(
        Sdf.Box(q, new Vector2(0f, 0.02f), new Vector2(0.02f, 0.12f)),
        MathF.Min(Sdf.Box(q, new Vector2(0f, -0.1f), new Vector2(0.032f, 0.012f)), Sdf.Box(q, new Vector2(0f, 0.14f), new Vector2(0.032f, 0.012f))));
}
