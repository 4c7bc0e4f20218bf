/*
 * Exercises the arrows, swipes and snow of the real game scene through the headless host. Input
 * goes in at screen points, as a player's would, and results are read from picking, the block's
 * rotation or the turn counters.
 */
using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Tests.Controls;

public class GameSceneControlsTests
{
    private static readonly string[] Arrows = ["LeftArrow", "RightArrow", "DownArrow", "UpArrow"];

    [Theory]
    [InlineData(1024, 768, 0f)]
    [InlineData(1280, 720, 0f)]
    [InlineData(1680, 720, 0f)]
    [InlineData(1280, 720, 20f)]
    [InlineData(1024, 768, -20f)]
    public void On_the_largest_board_every_arrow_is_what_a_press_on_it_hits(int width, int height, float zoomNotches)
    {
        using var host = GameHost.InGame(level: 44, screen: new Vector2(width, height));
        host.Scroll(zoomNotches);
        host.Step(frames: 2);

        foreach (var name in Arrows)
        {
            var arrow = host.Find(name)!;
            // PickAt returns what the pointer's ray meets first, so a cube overlapping the arrow
            // at this screen shape and zoom would fail the check.
            Assert.Same(arrow, host.Runtime.PickAt(host.ScreenPointOf(arrow)!.Value));
        }
    }

    [Fact]
    public void A_click_on_an_arrow_turns_the_block_into_the_next_pose()
    {
        using var host = GameHost.InGame();

        host.ClickAt(host.ScreenPointOf(host.Find("LeftArrow")!)!.Value);
        host.StepSeconds(4);

        // The block eases into its pose, so four seconds pass first and half a degree is allowed.
        Assert.InRange(BoardScene.AngleBetween(host.Block().Rotation, BoardScene.Pose(350, 135, 10)), 0f, 0.5f);
    }

    [Fact]
    public void A_swipe_across_the_board_turns_the_block()
    {
        using var host = GameHost.InGame();

        host.Drag(new Vector2(500, 600), new Vector2(800, 600), frames: 10);

        // A rightward swipe of 300 pixels counts as one horizontal step, from 3 to 2, and leaves
        // the vertical counter at 0.
        Assert.Equal((2, 0), BoardScene.Counters());
    }

    [Fact]
    public void Snow_is_falling_behind_the_block_from_the_first_frame()
    {
        using var host = GameHost.Create();
        host.LoadScene(Scenes.GameScene.Name);
        var snow = host.Find("Snow")!;
        var flakes = snow.GetComponent<ParticleEffect>()!;

        Assert.True(flakes.AliveCount > 100);
        // Smaller Z lies farther from the viewer, so this puts the snow over 10 units behind the
        // block.
        Assert.True(snow.Transform.Position.Z < host.Block().Position.Z - 10f);
    }
}
