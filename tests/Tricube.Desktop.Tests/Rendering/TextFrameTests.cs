/*
 * Checks how a text frame, made of a place and two vectors for one unit across and up, is brought
 * to a proportion fit for drawing. Frames without a card may only shrink, while a card lets a
 * squeezed frame widen first. Both tests take rows from a table and compare the result of
 * Proportioned with the frame it came from.
 */
using System.Numerics;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class TextFrameTests
{
    /// <summary>
    /// W is as wide as a line is high, so a layout's width is the letter count of its longest line:
    /// 3 for "WWW\nW", 4 for "WWWW".
    /// </summary>
    private static readonly FontFace Face = new("test", 0.8f, new Dictionary<char, Glyph>
    {
        ['W'] = new(0f, 0.7f, 1f, 0f, 1f, default, default, 0f),
    });

    /// <summary>Across and up of a frame (x mirrored as the captions' is), and the proportion it is drawn in.</summary>
    public static TheoryData<float, float, TextAnchor, float> Frames() => new()
    {
        { -0.2f, 0.3f, TextAnchor.MiddleCenter, 0.9f },
        { -0.2f, 0.3f, TextAnchor.UpperLeft, 0.9f },
        { -0.03f, 0.05f, TextAnchor.LowerRight, 0.9f },
        { -0.04f, 0.035f, TextAnchor.UpperCenter, 1.1f },
        { 0.5f, 0.1f, TextAnchor.MiddleLeft, 1.1f },
        { -0.0525f, 0.0556f, TextAnchor.UpperLeft, 0.0525f / 0.0556f },
        { -1f, 1f, TextAnchor.LowerLeft, 1f },
    };

    /// <summary>
    /// Proportion is across over up, held from 0.9 to 1.1. A frame of 0.2 by 0.3 has 0.67, so up
    /// shrinks to 0.2 / 0.9 = 0.222.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_out_of_proportion_is_shortened_about_the_middle_of_its_text(float across, float up, TextAnchor anchor, float drawn)
    {
        var frame = new TextFrame(new Vector3(1f, 2f, 3f), new Vector3(across, 0f, 0f), new Vector3(0f, up, 0f));
        var layout = new TextLayout("WWW\nW", Face, anchor, TextAlignment.Center, lineSpacing: 1.2f);
        var (left, top) = layout.Origin;
        var (middleX, middleY) = (left + (layout.Width / 2f), top - (layout.Height / 2f));

        var proportioned = frame.Proportioned(layout);

        Assert.Equal(drawn, proportioned.Proportion, 4);
        Assert.True(proportioned.Right.Length() <= frame.Right.Length() && proportioned.Up.Length() <= frame.Up.Length(), "the text only ever gets smaller");
        Assert.True(Vector3.Distance(frame.At(middleX, middleY), proportioned.At(middleX, middleY)) < 1e-5f, "the text stays centred where it was");
    }

    /// <summary>
    /// A squeezed frame (0.2 across to 0.3 up) on cards leaving room for a share of the text's width in the font's own
    /// shape: that shape when the card leaves room, else as wide as the card allows and then shorter.
    /// </summary>
    public static TheoryData<float, float, float> Cards() => new()
    {
        { 10f, 1f, 0.3f },
        { 1f, 1f, 0.3f },
        { 0.75f, 0.9f, 0.3f * 0.75f / 0.9f },
        { 0.5f, 0.9f, 0.2f / 0.9f },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_squeezed_frame_widens_as_far_as_its_card_leaves_room(float room, float drawn, float up)
    {
        var layout = new TextLayout("WWWW", Face, TextAnchor.MiddleCenter, TextAlignment.Center, lineSpacing: 1.2f);
        // Room 1 makes the card 4 * 0.3 = 1.2 wide. Room 0.75 makes it 0.9, so across grows to
        // 0.225 and up drops to 0.225 / 0.9 = 0.25.
        var card = new TextRoom(new Vector3(1f, 2f, 3f), Vector3.UnitX, room * layout.Width * 0.3f / 2f);
        var frame = new TextFrame(new Vector3(1f, 2f, 3f), new Vector3(-0.2f, 0f, 0f), new Vector3(0f, 0.3f, 0f), card);

        var proportioned = frame.Proportioned(layout);

        Assert.Equal(drawn, proportioned.Proportion, 3);
        Assert.Equal(up, proportioned.Up.Length(), 3);
        // Below a room of 2/3 (0.2 / 0.3) the text is wider than its card from the start and
        // across stays 0.2, so the width is not held to the card there.
        Assert.True(layout.Width * proportioned.Right.Length() <= (2f * card.HalfWidth) + 1e-4f || room < 2f / 3f, "the text stays on its card");
        Assert.True(Vector3.Distance(frame.At(0f, 0f), proportioned.At(0f, 0f)) < 1e-5f, "the text stays centred where it was");
    }
}
