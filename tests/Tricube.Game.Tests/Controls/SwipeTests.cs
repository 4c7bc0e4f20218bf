/*
 * Drives the swipe input with simulated touches and mouse drags and reads the result from the step
 * counters, which start at (3, 0) on a new board. A swipe is judged when its touch ends, so the
 * tests vary what happens before that moment: distance, a second finger or a pause. Host steps
 * between the input calls let the game see each stage in a frame of its own. Offsets are in
 * pixels, with y pointing up.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Controls;

public class SwipeTests
{
    private static readonly Vector2 Start = BoardScene.Centre;

    /// <summary>
    /// The limits are exclusive: more than 30 pixels sideways or more than 60 up or down makes a
    /// step. The axes are judged separately, so (40, 70) steps right and up at once, from (3, 0) to
    /// (2, 1).
    /// </summary>
    [Theory]
    [InlineData(30, 0, 3, 0)]
    [InlineData(31, 0, 2, 0)]
    [InlineData(-30, 0, 3, 0)]
    [InlineData(-31, 0, 0, 0)]
    [InlineData(0, 60, 3, 0)]
    [InlineData(0, 61, 3, 1)]
    [InlineData(0, -60, 3, 0)]
    [InlineData(0, -61, 3, 2)]
    [InlineData(40, 70, 2, 1)]
    [InlineData(-50, -90, 0, 2)]
    [InlineData(0, 0, 3, 0)]
    public void A_one_finger_drag_steps_past_its_thresholds(float dx, float dy, int expectedHorizontal, int expectedVertical)
    {
        using var host = BoardScene.Host();

        host.Drag(Start, Start + new Vector2(dx, dy), frames: 8);

        Assert.Equal((expectedHorizontal, expectedVertical), BoardScene.Counters());
        Assert.False(Swipe.isSwipe);
    }

    [Fact]
    public void Two_fingers_make_no_step()
    {
        using var host = BoardScene.Host();
        host.TouchDown(0, Start);
        host.TouchDown(1, Start + new Vector2(0, 100));
        host.Step();
        // Both fingers end 150 pixels to the side, five times the one-finger limit, while staying
        // 100 apart.
        for (var i = 1; i <= 5; i++)
        {
            host.TouchMove(0, Start + new Vector2(30 * i, 0));
            host.TouchMove(1, Start + new Vector2(30 * i, 100));
            host.Step();
        }

        host.TouchUp(0);
        host.TouchUp(1);
        host.Step(frames: 2);

        Assert.Equal((3, 0), BoardScene.Counters());
    }

    [Fact]
    public void A_second_finger_leaves_the_swipe_pending_until_a_single_touch_ends()
    {
        using var host = BoardScene.Host();
        // The 80 pixels are already past the sideways limit, so only the end of the touch is
        // missing for a step.
        BeginSwipe(host, Start + new Vector2(80, 0));
        host.TouchDown(1, Start + new Vector2(0, 200));
        host.Step(frames: 3);
        host.TouchUp(1);
        host.Step(frames: 3);
        Assert.Equal((3, 0), BoardScene.Counters());

        // The second finger is gone by now, so this is the end of a single touch and the pending
        // swipe counts.
        host.TouchUp(0);
        host.Step();

        Assert.Equal((2, 0), BoardScene.Counters());
    }

    [Fact]
    public void A_swipe_that_ends_while_paused_makes_no_step_and_leaves_nothing_behind()
    {
        using var host = BoardScene.Host();
        BeginSwipe(host, Start + new Vector2(100, 100));
        GameLoop.gameState = "GAMEPAUSED";
        host.TouchUp(0);
        host.Step();
        Assert.Equal((3, 0), BoardScene.Counters());
        Assert.False(Swipe.isSwipe);

        GameLoop.gameState = "GAMEPLAY";
        // A drag of no length makes no step by itself, so a step here could only come from the
        // swipe that ended during the pause.
        host.Drag(Start, Start, frames: 3);

        Assert.Equal((3, 0), BoardScene.Counters());
    }

    [Fact]
    public void A_mouse_drag_is_a_swipe_and_not_a_tap_on_the_cube_under_it()
    {
        PressCounter? cube = null;
        using var host = BoardScene.Host(AddCubeAtCentre);
        cube = BoardScene.Block(host).Transform.GetChild(0).GameObject.GetComponent<PressCounter>()!;
        var onCube = host.ScreenPointOf(cube.GameObject)!.Value;

        host.ClickAt(onCube);
        Assert.Equal((1, 1), (cube.Presses, cube.Releases));

        // The press lands on the cube as the drag begins, but the release does not count as one on
        // it, so only Presses goes up. The 120 pixels to the left make one left step, from 3 to 0.
        host.Drag(onCube, onCube + new Vector2(-120, 0), frames: 6, withMouse: true);

        Assert.Equal((0, 0), BoardScene.Counters());
        Assert.Equal((2, 1), (cube.Presses, cube.Releases));
    }

    /// <summary>One finger down at the start and moved to <paramref name="to"/>, still touching.</summary>
    private static void BeginSwipe(Engine.Hosting.HeadlessHost host, Vector2 to)
    {
        host.TouchDown(0, Start);
        // Gives the touch a frame at its starting point, so that the move in the next frame has a
        // start to be measured from.
        host.Step();
        host.TouchMove(0, to);
        host.Step();
    }

    /// <summary>
    /// Passed to BoardScene.Host as its scene callback. Parenting the cube to the block is what
    /// lets the test find it as child 0.
    /// </summary>
    private static void AddCubeAtCentre(IScene scene, GameObject block)
    {
        var cube = ControlScene.AddBox(scene, "Tile1(Clone)", block.Transform.Position);
        cube.Transform.SetParent(block.Transform);
        cube.AddComponent<PressCounter>();
    }
}
