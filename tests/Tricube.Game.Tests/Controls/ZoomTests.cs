/*
 * Checks how two fingers and the mouse wheel move the block along z, between BlockDepth.Nearest
 * and BlockDepth.Farthest. Each test starts from a new board with the block at a depth of -13 and
 * reads its position after stepping the host. Zooming works outside play too, so the rows mix the
 * game states.
 */
using System.Numerics;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Controls;

public class ZoomTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The depth changes by the change in finger distance times 2 times the frame time: 100 pixels
    /// give 100 * 2 / 60, about 3.33, so -13 becomes -9.67. The 500 and 600 pixel rows would
    /// overshoot and stop at a limit.
    /// </summary>
    [Theory]
    [InlineData(200, 300, "GAMEPLAY", -13f + (100f * 2f / 60f))]
    [InlineData(300, 200, "GAMEPAUSED", -13f - (100f * 2f / 60f))]
    [InlineData(100, 600, "GAMEPLAY", BlockDepth.Nearest)]
    [InlineData(700, 100, "GAMEPLAY", BlockDepth.Farthest)]
    [InlineData(200, 200, "GAMEPLAY", -13f)]
    public void Two_fingers_move_the_block_in_depth_within_the_limits(float fromApart, float toApart, string state, float expectedDepth)
    {
        using var host = BoardScene.Host();
        var block = BoardScene.Block(host);
        GameLoop.gameState = state;
        var centre = BoardScene.Centre;
        host.TouchDown(0, centre - new Vector2(fromApart / 2, 0));
        host.TouchDown(1, centre + new Vector2(fromApart / 2, 0));
        // Lets the starting distance be seen in one frame, so the next has something to compare
        // with.
        host.Step(dt: Dt);

        host.TouchMove(0, centre - new Vector2(toApart / 2, 0));
        host.TouchMove(1, centre + new Vector2(toApart / 2, 0));
        host.Step(dt: Dt);

        Assert.Equal(expectedDepth, block.Transform.Position.Z, 3);
        Assert.Equal(new Vector2(0f, 2.5f), new Vector2(block.Transform.Position.X, block.Transform.Position.Y));
    }

    [Fact]
    public void One_finger_never_zooms()
    {
        using var host = BoardScene.Host();

        host.Drag(BoardScene.Centre, BoardScene.Centre + new Vector2(0, 300), frames: 5);

        Assert.Equal(-13f, BoardScene.Block(host).Transform.Position.Z, 4);
    }

    /// <summary>
    /// One notch is worth 0.8 units, so 20 notches would move the block by 16 and end at the limit.
    /// </summary>
    [Theory]
    [InlineData(1f, "GAMEPLAY", -12.2f)]
    [InlineData(-1f, "GAMEPAUSED", -13.8f)]
    [InlineData(20f, "GAMEPLAY", BlockDepth.Nearest)]
    [InlineData(-20f, "GAMEFAILED", BlockDepth.Farthest)]
    public void The_wheel_zooms_within_the_same_limits_in_any_state(float notches, string state, float expectedDepth)
    {
        using var host = BoardScene.Host();
        GameLoop.gameState = state;

        host.Scroll(notches);
        host.Step();
        // No new scrolling arrives in this frame, so the depth shows that a notch counts once.
        host.Step();

        Assert.Equal(expectedDepth, BoardScene.Block(host).Transform.Position.Z, 3);
    }
}
