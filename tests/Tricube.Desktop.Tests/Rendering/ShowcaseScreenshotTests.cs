/*
 * Checks the Showcase screenshot by colour at the places where the scene's camera puts its
 * objects. Each test asks ShowcaseShot for the shot of its window size, turns an object or a world
 * point into a pixel box, and measures the share or number of pixels that pass one of the colour
 * tests at the end of the class. Those tests are loose ranges, so that shading and smoothed edges
 * still pass, and the thresholds are shares where the box grows with the window.
 */
using System.Numerics;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>The real program draws the Showcase scene where the engine's camera puts things, the right way round.</summary>
public sealed class ShowcaseScreenshotTests
{
    /// <summary>
    /// One 16:9 and one 4:3 window, so a mistake in the aspect ratio shows in at least one of them.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_frame_is_the_window_size_with_a_night_sky_from_blue_to_violet(int width, int height)
    {
        var shot = ShowcaseShot.At(width, height);

        Assert.Equal(0, shot.Run.ExitCode);
        Assert.Equal((width, height), (shot.Image.Width, shot.Image.Height));
        Assert.True(shot.Image.Pixels().Distinct().Count() > 2000, "a drawn frame has many colours");
        // Both samples lie two pixels in from the left and from the top or bottom edge; at a
        // height of 720 the lower one is row 717.
        var top = shot.Image[2, 2];
        var bottom = shot.Image[2, height - 3];
        Assert.True(IsSky(top) && IsSky(bottom), $"sky at the corners: {top}, {bottom}");
        Assert.True(bottom.R > top.R + 30, $"violet below, deep blue above: {bottom} vs {top}");
        Assert.DoesNotContain("no glyph", shot.Run.Output + shot.Run.Errors, StringComparison.Ordinal);

    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_card_at_the_hidden_depth_behind_the_camera_does_not_show(int width, int height)
    {
        var shot = ShowcaseShot.At(width, height);

        Assert.DoesNotContain(shot.Image.Pixels(), IsHiddenCardMagenta);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_screen_label_hangs_from_its_viewport_point_in_gold_and_scales_with_the_window(int width, int height)
    {
        var shot = ShowcaseShot.At(width, height);
        // The label's line is 34 pixels high in a 720-high window and scales with the height. At
        // 1024 by 768 it is 36, so the box spans columns 404 to 620 and rows 19 to 55.
        var lineHeight = (int)(34f * height / 720f);
        var top = (int)(height * (1 - 0.975f));

        var label = new PixelBox((width / 2) - (3 * lineHeight), top, (width / 2) + (3 * lineHeight), top + lineHeight);
        // Ends two rows short of the label's top, so that smoothed glyph edges do not count as
        // gold above it.
        var above = label with { Top = 0, Bottom = top - 2 };

        Assert.True(shot.Share(label, IsGold) > 0.12, $"gold digits in {label}");
        Assert.Equal(0, shot.Count(above, IsGold));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Flat_cubes_show_their_ivory_tiles_where_the_camera_puts_them_and_sky_below(int width, int height)
    {
        var shot = ShowcaseShot.At(width, height);
        var cubes = Enumerable.Range(0, ShowcaseScene.RowPictures.Length).Select(i => "RowCube" + i)
            .Concat(Enumerable.Range(0, ShowcaseScene.ColumnPictures.Length).Select(i => "ColumnCube" + i));

        foreach (var name in cubes)
        {
            var face = shot.FrontFace(shot.Find(name));
            var ivory = shot.Share(face.Inset(0.05), IsIvory);
            Assert.True(ivory > 0.3, $"{name}: {ivory:P0} of its face box {face} is ivory");
        }

        // The band is centred 0.75 world units below the cube and is 0.6 wide and 0.24 high. Cubes
        // drawn too low or too large would cover its sky.
        var gap = shot.Around(shot.Find("RowCube5").Position + new Vector3(0, -0.75f, 0), new Vector2(0.3f, 0.12f));
        Assert.True(shot.Share(gap, IsSky) > 0.9, $"sky below the row at {gap}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_turned_block_covers_the_point_of_every_one_of_its_cubes(int width, int height)
    {
        var shot = ShowcaseShot.At(width, height);
        var block = shot.Find("MainObject");

        for (var i = 0; i < block.ChildCount; i++)
        {
            // The block is turned, so its faces have no upright box to measure. Each cube's centre
            // must still be hidden by that cube or one in front of it, so sky at that pixel means
            // something is missing or misplaced.
            var pixel = shot.Pixel(block.GetChild(i).Position);
            var colour = shot.Image[(int)pixel.X, (int)pixel.Y];
            Assert.False(IsSky(colour), $"{block.GetChild(i).GameObject.Name} at {pixel}: {colour}");
        }
    }

    [Theory]
    [InlineData(1280, 720, "MenuCard/Language0")]
    [InlineData(1280, 720, "MenuCard/Language1")]
    [InlineData(1280, 720, "MenuCard/Language4")]
    [InlineData(1024, 768, "MenuCard/Language1")]
    [InlineData(1024, 768, "MenuCard/Language3")]
    public void Captions_in_Latin_and_Japanese_are_drawn_in_their_colour_inside_their_box(int width, int height, string caption)
    {
        var shot = ShowcaseShot.At(width, height);

        // The second box begins just past the text's end in its reading direction, so text that is
        // too wide or runs on past its end puts white there and fails.
        var (text, beyond) = shot.CaptionBoxes(shot.Find(caption));
        var ink = shot.Share(text, IsCaptionWhite);
        var past = shot.Share(beyond, IsCaptionWhite);

        Assert.True(ink > 0.12, $"{caption}: {ink:P0} white in its box {text}");
        Assert.True(past < 0.01, $"{caption}: {past:P0} white just past its end, in {beyond}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_arrow_picture_and_the_arrow_caption_point_to_the_right(int width, int height)
    {
        var shot = ShowcaseShot.At(width, height);

        // The arrow's head holds more ink than its shaft, so the half with more brown is where it
        // points. The inset leaves out the tile's rim, and a mirrored picture would reverse the
        // counts.
        var arrowCube = shot.FrontFace(shot.Find("RowCube0")).Inset(0.15);
        var inkLeft = shot.Count(arrowCube.Columns(0, 0.5), IsArrowBrown);
        var inkRight = shot.Count(arrowCube.Columns(0.5, 1), IsArrowBrown);
        Assert.True(inkRight > inkLeft * 1.4, $"arrow head on the right: {inkLeft} brown pixels left, {inkRight} right");

        var caption = shot.Around(shot.Find("NextButton/NextGUI").Position, new Vector2(0.45f, 0.25f));
        // Only the outer thirds are compared, since the middle of the arrow says nothing about its
        // direction.
        var whiteLeft = shot.Count(caption.Columns(0, 1 / 3.0), IsCaptionWhite);
        var whiteRight = shot.Count(caption.Columns(2 / 3.0, 1), IsCaptionWhite);
        Assert.True(whiteRight > whiteLeft * 1.3, $"\"→\" head on the right: {whiteLeft} white pixels left, {whiteRight} right");
    }

    /// <summary>
    /// Blue must lead both red and green, which rules out white, ivory and gold; the upper limits
    /// on red and green also rule out pale blues.
    /// </summary>
    private static bool IsSky(Rgba c) => c.B > c.R + 15 && c.B > c.G + 25 && c.R < 120 && c.G < 90;

    private static bool IsIvory(Rgba c) => c.R > 165 && c.G > 155 && c.B > 120 && c.R - c.B < 90;

    private static bool IsCaptionWhite(Rgba c) => c.R > 215 && c.G > 215 && c.B > 215;

    /// <summary>
    /// The limits follow the card's own fill with 40 steps of slack, so changing that colour in the
    /// scene moves red and blue here, but green stays fixed below 60.
    /// </summary>
    private static bool IsHiddenCardMagenta(Rgba c) =>
        c.R > ShowcaseScene.HiddenCardFill.R - 40 && c.G < 60 && c.B > ShowcaseScene.HiddenCardFill.B - 40;

    /// <summary>
    /// Red must lead blue by more than 50. Caption white has each channel above 215, a lead of 39
    /// at most, so no pixel passes both tests.
    /// </summary>
    private static bool IsGold(Rgba c) => c.R > 200 && c.G > 170 && c.R > c.B + 50;

    // The arrow's dark brown, and not its lighter frame, the ivory or the sky.
    private static bool IsArrowBrown(Rgba c) => c.R + c.G + c.B < 250 && c.R > c.B + 20 && c.R > c.G;
}
