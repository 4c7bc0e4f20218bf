using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>Where a text's layout lands in engine space: the anchor point and one line height along its x and y.</summary>
internal readonly record struct TextFrame(Vector3 Origin, Vector3 Right, Vector3 Up)
{
    /// <summary>How much narrower than the font's own a glyph may be drawn, across to up.</summary>
    public const float NarrowestProportion = 0.9f;

    /// <summary>How much wider than the font's own a glyph may be drawn, across to up.</summary>
    public const float WidestProportion = 1.1f;

    /// <summary>A label's frame: its world transform with one character size along each of its axes.</summary>
    public static TextFrame Of(TextLabel label)
    {
        var world = RaylibSpace.WorldMatrix(label.Transform);
        var size = label.CharacterSize;
        return new TextFrame(world.Translation, new Vector3(world.M11, world.M12, world.M13) * size, new Vector3(world.M21, world.M22, world.M23) * size);
    }

    /// <summary>Across to up, as drawn: 1 when the glyphs keep the font's shape.</summary>
    public float Proportion => Right.Length() / Up.Length();

    public Vector3 At(float x, float y) => Origin + (Right * x) + (Up * y);

    /// <summary>
    /// This frame with the glyphs kept within the font's proportions: a frame that would squeeze them is shortened
    /// along its other axis, about the centre of the layout's block, so the text is set smaller in the same place.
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
            var shortened = proportion / NarrowestProportion;
            var middle = top - (layout.Height / 2f);
            return this with { Origin = Origin + (Up * (middle * (1f - shortened))), Up = Up * shortened };
        }

        if (proportion > WidestProportion)
        {
            var shortened = WidestProportion / proportion;
            var middle = left + (layout.Width / 2f);
            return this with { Origin = Origin + (Right * (middle * (1f - shortened))), Right = Right * shortened };
        }

        return this;
    }
}
