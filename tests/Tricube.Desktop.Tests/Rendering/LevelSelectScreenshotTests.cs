/*
 * Takes a screenshot of the level select scene from a real run and checks it by counting pixels of
 * given colours. A headless host of the same size loads the same scene, and its camera and
 * colliders tell which pixel box each button or slot covers. The shares of white, pink and gold
 * are then measured inside those boxes, in strips beside them and in a band at a card's edge, so
 * the headless layout must match the run's.
 */
using System.Globalization;
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Physics;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>
/// The real window's level select screen: the button captions and the locked labels inside their pills and cards,
/// and the gold marker around the chosen slot only, in English, Japanese, German and Italian at 16:9 and 4:3.
/// </summary>
public sealed class LevelSelectScreenshotTests
{
    /// <summary>
    /// Outer reach in pixels of the strips beside a box; they start 2 pixels off its edge, so each
    /// is 18 wide.
    /// </summary>
    private const int Strip = 20;
    private static readonly string[] Buttons = [nameof(PreviousPage), nameof(NextPage), nameof(StartGame)];

    /// <summary>
    /// The level is one-based, as passed on the command line.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, 1280, 720, 1)]
    [InlineData(Languages.Japanese, 1024, 768, 41)]
    [InlineData(Languages.Japanese, 1280, 720, 3)]
    [InlineData(Languages.German, 1024, 768, 5)]
    [InlineData(Languages.Italian, 1024, 768, 14)]
    public void Captions_stay_inside_their_pills_and_cards_and_the_marker_frames_the_chosen_slot(int language, int width, int height, int level)
    {
        using var data = new TempFolder();
        var path = data.File("levels.png");
        var run = ProgramRunner.Run(
            "--data-dir", data.Path, "--scene", LevelSelectScene.Name, "--difficulty", "Easy", "--level", level.ToString(CultureInfo.InvariantCulture),
            "--language", language.ToString(CultureInfo.InvariantCulture), "--window", $"{width}x{height}", "--frames", "20", "--screenshot", path);
        Assert.True(File.Exists(path), run.ToString());

        var image = PngImage.Load(path);
        using var host = LevelSelect(image.Width, image.Height);
        foreach (var name in Buttons)
        {
            var pill = Box(host, name, image.Height);
            var caption = Share(image, pill.Inset(0.1), ObjectPixels.IsCaptionWhite);
            Assert.True(caption > 0.01, $"{name}: {caption:P1} of {pill} is caption white");
            // One white pixel here means that a caption has run out of its pill.
            Assert.All(Beside(pill), strip => Assert.Equal(0d, Share(image, strip, ObjectPixels.IsCaptionWhite)));
        }

        // Turns the one-based level into a one-based slot on its page: level 1 gives slot 1, a
        // level equal to SlotsPerPage gives the last slot, and the next level gives slot 1 again.
        var chosen = ((level - 1) % SlotGrid.SlotsPerPage) + 1;
        // Slots after the chosen one are expected to be locked; when the chosen slot is the page's
        // last, the loop checks nothing.
        for (var slot = chosen + 1; slot <= SlotGrid.SlotsPerPage; slot++)
        {
            var card = Box(host, SlotGrid.SlotName(slot), image.Height);
            Assert.True(Share(image, card.Inset(0.08), IsLockedPink) > 0.005, $"slot {slot}: no locked label inside {card}");
            Assert.All(Beside(card), strip => Assert.Equal(0d, Share(image, strip, IsLockedPink)));
        }

        // The comparison slot must differ from the chosen one, so slot 1 gives way to the last
        // slot when it is itself chosen.
        var far = chosen == 1 ? SlotGrid.SlotsPerPage : 1;
        var around = Share(image, Frame(host, chosen, image.Height), IsWarm);
        Assert.True(around > 0.3, $"{around:P0} of the frame of slot {chosen} is the marker's gold");
        Assert.True(Share(image, Frame(host, far, image.Height), IsWarm) < 0.02, $"slot {far} is framed in gold too");
    }

    /// <summary>The screen stepped headless at the window's size, to say where its objects land.</summary>
    private static HeadlessHost LevelSelect(int width, int height)
    {
        var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(width, height) });
        host.LoadScene(LevelSelectScene.Name);
        host.Step();
        return host;
    }

    /// <summary>
    /// The box comes from the X and Y of the object's collider, so a name passed here must belong
    /// to an object that has a BoxCollider.
    /// </summary>
    private static PixelBox Box(HeadlessHost host, string name, int imageHeight)
    {
        var target = host.Find(name)!;
        var size = target.GetComponent<BoxCollider>()!.Size;
        return ObjectPixels.Box(host, target, new Vector2(size.X, size.Y), imageHeight);
    }

    /// <summary>The strips just left and right of a box, over its middle third.</summary>
    private static PixelBox[] Beside(PixelBox box)
    {
        // For a box from 100 to 190 the strips cover rows 130 to 160, which keeps them off the
        // corners.
        var third = (box.Bottom - box.Top) / 3;
        var middle = box with { Top = box.Top + third, Bottom = box.Bottom - third };
        return [middle with { Left = box.Left - Strip, Right = box.Left - 2 }, middle with { Left = box.Right + 2, Right = box.Right + Strip }];
    }

    /// <summary>The band just outside a slot's card on both sides, where the marker's ring and glow lie.</summary>
    private static PixelBox Frame(HeadlessHost host, int slot, int imageHeight)
    {
        var card = Box(host, SlotGrid.SlotName(slot), imageHeight);
        var third = (card.Bottom - card.Top) / 3;
        // The band straddles the card's left edge: with that edge at 100 it runs from 92 to 102.
        return card with { Left = card.Left - 8, Right = card.Left + 2, Top = card.Top + third, Bottom = card.Bottom - third };
    }

    /// <summary>
    /// A box without pixels gives 0/0, which is NaN and fails each assertion made on a share here.
    /// </summary>
    private static double Share(PngImage image, PixelBox box, Func<Rgba, bool> test)
    {
        var pixels = box.Pixels(image.Width, image.Height).Select(p => image[p.X, p.Y]).ToList();
        return pixels.Count(test) / (double)pixels.Count;
    }


    /// <summary>
    /// (230, 140, 150) passes; white fails on its green and blue, so the other captions do not
    /// count.
    /// </summary>
    private static bool IsLockedPink(Rgba c) => c.R > 200 && c.G is > 100 and < 190 && c.B is > 110 and < 200 && c.R > c.B + 40;

    /// <summary>
    /// (200, 160, 60) passes, while a pink such as (230, 140, 150) fails because its green is below
    /// its blue.
    /// </summary>
    private static bool IsWarm(Rgba c) => c.R > 120 && c.R > c.B + 50 && c.G > c.B;
}
