/*
 * Checks where the four turn arrows land on the screen and that a pick there hits them. Positions
 * are compared as fractions of the screen height, even horizontally, so the same bounds serve
 * every aspect ratio. The cases cover a bare board at several sizes, a resize while running, and
 * the game scene before any step.
 */
using System.Numerics;

namespace Tricube.Game.Tests.Controls;

public class ArrowLayoutTests
{
    /// <summary>
    /// Listed in screen order from left to right; the spacing check subtracts each centre from the
    /// next and needs a positive gap.
    /// </summary>
    private static readonly string[] Arrows = ["LeftArrow", "RightArrow", "DownArrow", "UpArrow"];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(2560, 1080)]
    public void The_arrows_sit_in_a_row_along_the_bottom_and_a_press_at_each_hits_it(int width, int height)
    {
        using var host = BoardScene.Host(screenSize: new Vector2(width, height));
        var centres = new Vector2[Arrows.Length];
        for (var i = 0; i < Arrows.Length; i++)
        {
            var arrow = host.Find(Arrows[i])!;
            centres[i] = host.ScreenPointOf(arrow)!.Value;
            Assert.Same(arrow, host.Runtime.PickAt(centres[i]));
            Assert.InRange(centres[i].Y, 0.05f * height, 0.15f * height);
        }

        for (var i = 1; i < centres.Length; i++)
        {
            Assert.True(centres[i].X - centres[i - 1].X > 0.12f * height, $"{Arrows[i - 1]} and {Arrows[i]} overlap on a {width}x{height} screen.");
        }
    }

    [Fact]
    public void A_resized_window_moves_the_arrows_with_its_edges()
    {
        using var host = BoardScene.Host();
        var up = host.Find("UpArrow")!;

        host.Resize(new Vector2(1680, 720));
        host.Step();

        // Measured from the right edge in screen heights: with 720 pixels, between 1608 and
        // 1622.4.
        Assert.InRange(host.ScreenPointOf(up)!.Value.X, 1680 - (0.1f * 720), 1680 - (0.08f * 720));
    }

    [Fact]
    public void The_arrows_are_in_place_before_the_first_frame()
    {
        using var host = GameHost.Create();
        host.LoadScene(Scenes.GameScene.Name);

        // Read with no Step after the load, so the layout must already be done by then.
        var left = host.ScreenPointOf(host.Find("LeftArrow")!)!.Value;

        Assert.InRange(left.X, 0.08f * 720, 0.1f * 720);
    }
}
