/*
 * Turns strings into quads for the shared quad batch. Draw resolves the font face, lays the text
 * out once and selects the atlas texture; Emit then walks the lines and EmitGlyph places a quad
 * for each glyph with ink. Outline and fill are two passes over the same layout and frame, so they
 * line up and no letter's outline covers its neighbour's fill. Each pass sets the batch colour
 * before it emits.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws text as glyph quads from the font atlas, first every outline, then every glyph on top, in the font's own
/// proportions whatever the frame's (see <see cref="TextFrame.Proportioned"/>).
/// </summary>
internal sealed class TextDrawer(FontAtlas atlas, ILog log)
{
    private static readonly Color32 OutlineColor = new(6, 8, 26);

    public void Draw(string text, string fontId, in TextFrame frame, TextAnchor anchor, TextAlignment alignment, float lineSpacing, Color32 color, bool outlined)
    {
        if (text.Length == 0 || color.A == 0)
        {
            return;
        }

        var face = atlas.Face(fontId);
        if (!atlas.MissesExplained(fontId))
        {
            ReportMissing(text, face);
        }

        var layout = new TextLayout(text, face, anchor, alignment, lineSpacing);
        var drawn = frame.Proportioned(layout);
        if (atlas.Coverage is { } coverage)
        {
            QuadBatch.Begin(atlas.Texture.Id, coverage);
        }
        else
        {
            QuadBatch.Begin(atlas.Texture.Id);
        }

        // Squaring the alpha does this: 255 gives an outline alpha of 229, but 128 gives only 57.
        if (outlined)
        {
            // The outline fades faster than the glyphs, so that fading text thins out instead of turning grey.
            QuadBatch.Color(OutlineColor.WithAlpha((byte)(color.A * color.A * 0.9f / 255f)));
            Emit(text, face, layout, drawn, outline: true);
        }

        QuadBatch.Color(color);
        Emit(text, face, layout, drawn, outline: false);
    }

    private static void Emit(string text, FontFace face, in TextLayout layout, in TextFrame frame, bool outline)
    {
        var line = 0;
        var start = 0;
        while (true)
        {
            var end = TextLayout.LineEnd(text, start);
            var (x, baseline) = layout.LineStart(line, start, end);
            for (var i = start; i < end; i++)
            {
                // A carriage return neither draws nor advances x, so "\r\n" breaks a line just as
                // "\n" does.
                if (text[i] == '\r')
                {
                    continue;
                }

                var glyph = face[text[i]];
                if (glyph.HasInk)
                {
                    EmitGlyph(glyph, face, frame, x, baseline, outline);
                }

                // Glyphs without ink advance too, which keeps their gaps open.
                x += TextLayout.Advance(text, i, end, face);
            }

            if (end >= text.Length)
            {
                return;
            }

            // Steps over the line break itself: in "a\nb" the first line ends at 1 and the next
            // starts at 2.
            start = end + 1;
            line++;
        }
    }

    /// <summary>
    /// Layout y points up, so the shift moves the outline right and down. With grow 0.10 and shift
    /// 0.02, the left edge moves out by 0.08 and the right by 0.12.
    /// </summary>
    private static void EmitGlyph(in Glyph glyph, FontFace face, in TextFrame frame, float x, float baseline, bool outline)
    {
        var grow = outline ? glyph.OutlineGrow : 0f;
        var shift = outline ? face.ShadowOffset : 0f;
        var left = x + glyph.Left - grow + shift;
        var right = x + glyph.Right + grow + shift;
        var top = baseline + glyph.Top + grow - shift;
        var bottom = baseline + glyph.Bottom - grow - shift;
        QuadBatch.Quad(
            frame.At(left, top),
            frame.At(left, bottom),
            frame.At(right, bottom),
            frame.At(right, top),
            outline ? glyph.Outline : glyph.Fill);
    }

    private void ReportMissing(string text, FontFace face)
    {
        foreach (var c in text)
        {
            if (c is not '\n' and not '\r' && face.FirstMiss(c))
            {
                log.Warn($"The {face.Name} font has no glyph for '{c}' (U+{(int)c:X4}); it and any other missing character show as '?'.");
            }
        }
    }
}
