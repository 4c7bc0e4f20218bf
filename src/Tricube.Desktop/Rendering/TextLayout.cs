using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Where the lines of a text go, in line heights, with the anchor point at (0, 0), x along the reading
/// direction and y up. Measures by walking the string, so nothing is allocated per frame.
/// </summary>
internal readonly struct TextLayout
{
    private readonly string text;
    private readonly FontFace face;
    private readonly float lineStep;
    private readonly float blockWidth;
    private readonly float left;
    private readonly float top;
    private readonly TextAlignment alignment;

    public TextLayout(string text, FontFace face, TextAnchor anchor, TextAlignment alignment, float lineSpacing)
    {
        this.text = text;
        this.face = face;
        this.alignment = alignment;
        lineStep = lineSpacing;
        var lines = 0;
        var width = 0f;
        var start = 0;
        while (true)
        {
            var end = LineEnd(text, start);
            width = MathF.Max(width, LineWidth(text, start, end, face));
            lines++;
            if (end >= text.Length)
            {
                break;
            }

            start = end + 1;
        }

        LineCount = lines;
        blockWidth = width;
        Height = 1f + ((lines - 1) * lineStep);
        left = Column(anchor) switch { 0 => 0f, 1 => -blockWidth / 2f, _ => -blockWidth };
        top = Row(anchor) switch { 0 => 0f, 1 => Height / 2f, _ => Height };
    }

    public int LineCount { get; }

    public float Width => blockWidth;

    public float Height { get; }

    /// <summary>The block's left edge and top edge relative to the anchor point.</summary>
    public (float Left, float Top) Origin => (left, top);

    public static int LineEnd(string text, int start)
    {
        var end = text.IndexOf('\n', start);
        return end < 0 ? text.Length : end;
    }

    /// <summary>The sum of the advances and kerning from start up to end; carriage returns take no room.</summary>
    public static float LineWidth(string text, int start, int end, FontFace face)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            if (text[i] != '\r')
            {
                width += Advance(text, i, end, face);
            }
        }

        return width;
    }

    /// <summary>From character i to the next one on its line: its advance and the pair's kerning.</summary>
    public static float Advance(string text, int i, int end, FontFace face) =>
        face[text[i]].Advance + (i + 1 < end ? face.Kerning(text[i], text[i + 1]) : 0f);

    /// <summary>The pen's start on line <paramref name="line"/> (x of its left end, y of its baseline).</summary>
    public (float X, float Baseline) LineStart(int line, int start, int end)
    {
        var width = LineWidth(text, start, end, face);
        var x = alignment switch
        {
            TextAlignment.Left => left,
            TextAlignment.Center => left + ((blockWidth - width) / 2f),
            _ => left + blockWidth - width,
        };
        return (x, top - (line * lineStep) - face.Ascent);
    }

    private static int Column(TextAnchor anchor) => (int)anchor % 3;

    private static int Row(TextAnchor anchor) => (int)anchor / 3;
}
