/*
 * Checks the turning of the block from the two static step counters on MainObjectArrow to the pose
 * they select. The first tests call the pose table and the step methods directly, through Make
 * where the step is a parameter. The later ones run a BoardScene host and drive the same counters
 * by clicks and keys, or watch the block ease towards its pose. A new host is expected to start at
 * counters (3, 0), which the expected values build on.
 */
using System.Numerics;
using Tricube.Engine.Input;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Controls;

public class RotationTests
{
    /// <summary>
    /// The horizontal counter sets x and y, with y going up by 90 for each count and wrapping from
    /// 315 to 45. The vertical counter turns z by 90 for 1 and by 270 for 2, from a base of 10 or
    /// 350. For example (1, 1) gives 350 + 90 = 440, which is 80.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 350, 135, 10)]
    [InlineData(0, 1, 350, 135, 100)]
    [InlineData(0, 2, 350, 135, 280)]
    [InlineData(1, 0, 350, 225, 350)]
    [InlineData(1, 1, 350, 225, 80)]
    [InlineData(1, 2, 350, 225, 260)]
    [InlineData(2, 0, 10, 315, 350)]
    [InlineData(2, 1, 10, 315, 80)]
    [InlineData(2, 2, 10, 315, 260)]
    [InlineData(3, 0, 10, 45, 10)]
    [InlineData(3, 1, 10, 45, 100)]
    [InlineData(3, 2, 10, 45, 280)]
    public void Each_pair_of_counters_has_its_pose(int horizontal, int vertical, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), MainObjectArrow.PoseAngles(horizontal, vertical));
    }

    /// <summary>
    /// Attribute arguments must be constants, so a theory row names its step with this enum and
    /// Make turns it into the call. It is public because the public test methods take it as a
    /// parameter.
    /// </summary>
    public enum Step
    {
        Left,
        Right,
        Up,
        Down,
    }

    /// <summary>
    /// Horizontal steps run in a ring of 0 to 3, left counting up and right counting down. Vertical
    /// steps form no ring: up leads from 0 to 1 and down from 0 to 2, and either step leads from 1
    /// or 2 back to 0. A counter outside its range stays as it is.
    /// </summary>
    [Theory]
    [InlineData(Step.Left, 0, 0, 1, 0)]
    [InlineData(Step.Left, 3, 2, 0, 2)]
    [InlineData(Step.Right, 0, 1, 3, 1)]
    [InlineData(Step.Right, 1, 0, 0, 0)]
    [InlineData(Step.Up, 3, 0, 3, 1)]
    [InlineData(Step.Up, 3, 1, 3, 0)]
    [InlineData(Step.Up, 3, 2, 3, 0)]
    [InlineData(Step.Down, 3, 0, 3, 2)]
    [InlineData(Step.Down, 3, 1, 3, 0)]
    [InlineData(Step.Down, 3, 2, 3, 0)]
    [InlineData(Step.Left, 4, 0, 4, 0)]
    [InlineData(Step.Right, -1, 0, -1, 0)]
    [InlineData(Step.Up, 3, 3, 3, 3)]
    [InlineData(Step.Down, 3, -1, 3, -1)]
    public void A_step_moves_its_counter_and_leaves_one_out_of_range(Step step, int horizontal, int vertical, int expectedHorizontal, int expectedVertical)
    {
        // The counters are static, so the host is created first and the row's values are written
        // over whatever it leaves in them.
        using var freshGame = GameHost.Create();
        MainObjectArrow.horRot = horizontal;
        MainObjectArrow.vertRot = vertical;

        Make(step);

        Assert.Equal((expectedHorizontal, expectedVertical), BoardScene.Counters());
    }

    [Theory]
    [InlineData(Step.Left)]
    [InlineData(Step.Right)]
    public void Four_quarter_turns_come_back_to_the_start(Step step)
    {
        using var freshGame = GameHost.Create();
        for (var i = 0; i < 4; i++)
        {
            Make(step);
        }

        Assert.Equal((3, 0), BoardScene.Counters());
    }

    [Fact]
    public void The_block_eases_into_the_new_pose_and_keeps_easing_while_paused()
    {
        using var host = BoardScene.Host();
        var block = BoardScene.Block(host);

        MainObjectArrow.LeftStep();
        host.Step(dt: 1f / 60f);
        var afterOneFrame = BoardScene.AngleBetween(block.Transform.Rotation, BoardScene.Pose(350, 135, 10));
        // At least 80 degrees still to go after one frame rules out a snap to the new pose.
        Assert.InRange(afterOneFrame, 80f, 89.9f);

        // Pauses in the middle of the turn, so the remaining way is covered entirely outside play.
        GameLoop.gameState = "GAMEPAUSED";
        host.StepSeconds(4);

        Assert.InRange(BoardScene.AngleBetween(block.Transform.Rotation, BoardScene.Pose(350, 135, 10)), 0f, 0.5f);
    }

    [Fact]
    public void Counters_out_of_range_hold_the_block_still()
    {
        using var host = BoardScene.Host();
        var block = BoardScene.Block(host);
        var before = block.Transform.Rotation;

        // The vertical counter has poses for 0 to 2 only, so 5 selects none and the block has no
        // target to ease to.
        MainObjectArrow.vertRot = 5;
        host.StepSeconds(1);

        Assert.InRange(BoardScene.AngleBetween(block.Transform.Rotation, before), 0f, 0.01f);
    }

    /// <summary>
    /// From (3, 0) a step in play changes one counter, while in the other states both stay put.
    /// </summary>
    [Theory]
    [InlineData("LeftArrow", "GAMEPLAY", 0, 0)]
    [InlineData("RightArrow", "GAMEPLAY", 2, 0)]
    [InlineData("UpArrow", "GAMEPLAY", 3, 1)]
    [InlineData("DownArrow", "GAMEPLAY", 3, 2)]
    [InlineData("LeftArrow", "GAMEPAUSED", 3, 0)]
    [InlineData("UpArrow", "GAMEFAILED", 3, 0)]
    [InlineData("DownArrow", "LEVELFINISHED", 3, 0)]
    public void An_arrow_button_steps_only_during_play(string arrow, string state, int expectedHorizontal, int expectedVertical)
    {
        using var host = BoardScene.Host();
        GameLoop.gameState = state;

        // Goes through the screen position rather than calling the step, so picking the button is
        // tested too. Value throws if the arrow has no screen point.
        host.ClickAt(host.ScreenPointOf(host.Find(arrow)!)!.Value);

        Assert.Equal((expectedHorizontal, expectedVertical), BoardScene.Counters());
    }

    [Theory]
    [InlineData(Key.Left, "GAMEPLAY", 0, 0)]
    [InlineData(Key.Right, "GAMEPLAY", 2, 0)]
    [InlineData(Key.Up, "GAMEPLAY", 3, 1)]
    [InlineData(Key.Down, "GAMEPLAY", 3, 2)]
    [InlineData(Key.Left, "GAMEPAUSED", 3, 0)]
    [InlineData(Key.Up, "GAMEFAILED", 3, 0)]
    public void An_arrow_key_steps_only_during_play(Key key, string state, int expectedHorizontal, int expectedVertical)
    {
        using var host = BoardScene.Host();
        GameLoop.gameState = state;

        host.PressKey(key);
        // The extra frames would reveal a press that is counted more than once.
        host.Step(frames: 3);

        Assert.Equal((expectedHorizontal, expectedVertical), BoardScene.Counters());
    }

    [Fact]
    public void A_held_arrow_key_makes_one_step()
    {
        using var host = BoardScene.Host();

        host.HoldKey(Key.Left, true);
        // A step on each of the 30 frames would end at (3 + 30) mod 4 = 1, not at the 0 that a
        // single step gives.
        host.Step(frames: 30);

        Assert.Equal((0, 0), BoardScene.Counters());
    }

    private static void Make(Step step)
    {
        switch (step)
        {
            case Step.Left: MainObjectArrow.LeftStep(); break;
            case Step.Right: MainObjectArrow.RightStep(); break;
            case Step.Up: MainObjectArrow.UpStep(); break;
            case Step.Down: MainObjectArrow.DownStep(); break;
        }
    }
}
