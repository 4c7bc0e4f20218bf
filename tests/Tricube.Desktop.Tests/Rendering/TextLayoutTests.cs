/*
 * Checks the measuring and placing of text in units of one line height, with y growing upwards
 * from the anchor point. The layouts use a small face of known glyph widths, so each expected
 * number can be worked out by hand. The last test leaves layouts aside and checks how a face
 * reports characters it lacks.
 */
using Tricube.Desktop.Rendering;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Two glyphs: "A" half a line wide, "W" a whole one; the baseline sits 0.8 below a line's top.
    private static readonly FontFace Face = new("test", 0.8f, new Dictionary<char, Glyph>
    {
        ['A'] = new(0f, 0.7f, 0.5f, 0f, 0.5f, default, default, 0f),
        ['W'] = new(0f, 0.7f, 1f, 0f, 1f, default, default, 0f),
        ['?'] = new(0f, 0.7f, 0.5f, 0f, 0.5f, default, default, 0f),
    });

    /// <summary>
    /// Origin is the block's top left corner seen from the anchor. For MiddleCenter that is half of
    /// 2 to the left and half of 2.5 up, so (-1, 1.25).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, -1f, 0f)]
    [InlineData(TextAnchor.UpperRight, -2f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 1.25f)]
    [InlineData(TextAnchor.MiddleCenter, -1f, 1.25f)]
    [InlineData(TextAnchor.LowerRight, -2f, 2.5f)]
    public void The_anchor_puts_that_point_of_the_block_on_the_origin(TextAnchor anchor, float left, float top)
    {
        // Two lines, 1.5 line heights apart: the block is 2 wide and 2.5 high.
        var layout = new TextLayout("WW\nA", Face, anchor, TextAlignment.Left, lineSpacing: 1.5f);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(2f, layout.Width, 4);
        Assert.Equal(2.5f, layout.Height, 4);
        Assert.Equal((left, top), layout.Origin);
    }

    /// <summary>
    /// The second line is 0.5 wide in a block of 2, which leaves 1.5 to share out: none before it
    /// on the left, 0.75 centred, 1.5 on the right.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.75f)]
    [InlineData(TextAlignment.Right, 1.5f)]
    public void Each_line_is_aligned_inside_the_block_and_sits_on_its_own_baseline(TextAlignment alignment, float secondLineX)
    {
        const string text = "WW\nA";
        var layout = new TextLayout(text, Face, TextAnchor.UpperLeft, alignment, lineSpacing: 1.5f);

        var first = layout.LineStart(0, 0, 2);
        // The line's text starts at index 3, after "WW" and the line break. Its baseline is one
        // spacing of 1.5 below the first: -0.8 - 1.5 = -2.3.
        var second = layout.LineStart(1, 3, text.Length);

        Assert.Equal((0f, -0.8f), first);
        Assert.Equal(secondLineX, second.X, 4);
        Assert.Equal(-2.3f, second.Baseline, 4);
    }

    [Fact]
    public void Unknown_characters_take_the_room_of_a_question_mark_and_carriage_returns_none()
    {
        // Z has no glyph and takes the 0.5 of '?'. Were the carriage return measured too, the
        // first line would be wider than 0.5.
        var layout = new TextLayout("A\r\nZ", Face, TextAnchor.UpperLeft, TextAlignment.Left, 1f);

        Assert.Equal(0.5f, layout.Width, 4);
    }

    [Fact]
    public void Only_the_first_missing_character_of_a_face_is_reported()
    {
        // The face remembers that it has reported a miss, so this test needs one of its own. After
        // Z is reported, even the different character Y gives false.
        var face = new FontFace("test", 0.8f, new Dictionary<char, Glyph> { ['A'] = default });

        Assert.Equal([false, true, false, false], new[] { face.FirstMiss('A'), face.FirstMiss('Z'), face.FirstMiss('Z'), face.FirstMiss('Y') });
    }
}
