using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Where a text's layout lands in engine space: the anchor point and one line height along its x and y, and the card
/// it sits on, if any.
/// </summary>
internal readonly record struct TextFrame(Vector3 Origin, Vector3 Right, Vector3 Up, TextRoom? Room = null)
{
    /// <summary>How much narrower than the font's own a glyph may be drawn, across to up.</summary>
    public const float NarrowestProportion = 0.9f;

    /// <summary>How much wider than the font's own a glyph may be drawn, across to up.</summary>
    public const float WidestProportion = 1.1f;

    /// <summary>A label's frame: its world transform with one character size along each of its axes, on its card.</summary>
    public static TextFrame Of(TextLabel label)
    {
        var parent = label.Transform.Parent;
        var parentWorld = parent is null ? Matrix4x4.Identity : RaylibSpace.WorldMatrix(parent);
        var world = RaylibSpace.LocalMatrix(label.Transform) * parentWorld;
        var size = label.CharacterSize;
        return new TextFrame(world.Translation, new Vector3(world.M11, world.M12, world.M13) * size, new Vector3(world.M21, world.M22, world.M23) * size, TextRoom.Of(label, parentWorld));
    }

    /// <summary>Across to up, as drawn: 1 when the glyphs keep the font's shape.</summary>
    public float Proportion => Right.Length() / Up.Length();

    public Vector3 At(float x, float y) => Origin + (Right * x) + (Up * y);

    /// <summary>
    /// This frame with the glyphs kept within the font's proportions, about the centre of the layout's block: a frame
    /// that would squeeze them first widens toward the font's own shape as far as its card leaves room, and what
    /// squeeze is left is taken off its height, so the text is set smaller in the same place rather than narrower.
    /// </summary>
    public TextFrame Proportioned(in TextLayout layout)
    {
        var proportion = Proportion;
        if (!float.IsFinite(proportion) || proportion == 0f)
        {
            return this;
        }

        var (left, top) = layout.Origin;
        if (proportion < NarrowestProportion)
        {
            var widened = Widened(layout, MathF.Min(1f / proportion, RoomToWiden(layout)));
            var squeeze = widened.Proportion;
            if (squeeze >= NarrowestProportion)
            {
                return widened;
            }

            var shortened = squeeze / NarrowestProportion;
            var middle = top - (layout.Height / 2f);
            return widened with { Origin = widened.Origin + (Up * (middle * (1f - shortened))), Up = Up * shortened };
        }

        if (proportion > WidestProportion)
        {
            var shortened = WidestProportion / proportion;
            var middle = left + (layout.Width / 2f);
            return this with { Origin = Origin + (Right * (middle * (1f - shortened))), Right = Right * shortened };
        }

        return this;
    }

    /// <summary>How many times its width the layout's block may take on its card, centred where it is.</summary>
    private float RoomToWiden(in TextLayout layout)
    {
        var halfWidth = layout.Width * Right.Length() / 2f;
        if (Room is not { } room || halfWidth <= 0f)
        {
            return 1f;
        }

        var (left, top) = layout.Origin;
        return MathF.Max(1f, room.HalfWidthAt(At(left + (layout.Width / 2f), top - (layout.Height / 2f))) / halfWidth);
    }

    private TextFrame Widened(in TextLayout layout, float factor)
    {
        var middle = layout.Origin.Left + (layout.Width / 2f);
        return this with { Origin = Origin + (Right * (middle * (1f - factor))), Right = Right * factor };
    }
}
