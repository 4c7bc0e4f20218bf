/*
 * Checks that TouchInput turns touches into presses on the objects under them, counted by a
 * PressCounter on each of two boxes. TwoTargets builds the scene and hands back both counters, and
 * the tests aim at the boxes through their screen points. A touch adds a press and no release,
 * while a mouse click adds one of each.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Game.Controls;

namespace Tricube.Game.Tests.Controls;

public class TouchInputTests
{
    /// <summary>
    /// Frame times from 5 to 100 milliseconds must give the same counts, so a press may not depend
    /// on how long a frame lasts.
    /// </summary>
    [Theory]
    [InlineData(0.005f)]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    public void Every_finger_that_touches_down_presses_its_object_once(float frameTime)
    {
        using var host = TwoTargets(out var left, out var right);
        var onLeft = host.ScreenPointOf(left.GameObject)!.Value;
        var onRight = host.ScreenPointOf(right.GameObject)!.Value;

        host.TouchDown(3, onLeft);
        host.Step(frames: 4, dt: frameTime);
        // The second finger comes down while the first is still held and moving, so neither may
        // repeat or hide the other's press. The ids 3 and 4 also show that numbering need not
        // start at 0.
        host.TouchDown(4, onRight);
        host.TouchMove(3, onLeft + new Vector2(5, 0));
        host.Step(frames: 4, dt: frameTime);
        host.TouchUp(3);
        host.TouchUp(4);
        host.Step(frames: 2, dt: frameTime);

        Assert.Equal((1, 0), (left.Presses, left.Releases));
        Assert.Equal((1, 0), (right.Presses, right.Releases));
    }

    [Fact]
    public void Fingers_that_touch_down_in_the_same_frame_each_press_their_object()
    {
        using var host = TwoTargets(out var left, out var right);

        host.TouchDown(0, host.ScreenPointOf(left.GameObject)!.Value);
        host.TouchDown(1, host.ScreenPointOf(right.GameObject)!.Value);
        host.Step(dt: 0.005f);

        Assert.Equal((1, 1), (left.Presses, right.Presses));
    }

    [Fact]
    public void A_mouse_click_is_one_press_not_two()
    {
        using var host = TwoTargets(out var left, out _);

        host.ClickAt(host.ScreenPointOf(left.GameObject)!.Value);
        // Leaves time for a second press to show up if the click were also handled as a touch.
        host.Step(frames: 3);

        Assert.Equal((1, 1), (left.Presses, left.Releases));
    }

    private static HeadlessHost TwoTargets(out PressCounter left, out PressCounter right)
    {
        // A lambda cannot capture out parameters, so the callback fills these locals and they are
        // copied out once the host is built.
        PressCounter? onLeft = null;
        PressCounter? onRight = null;
        var host = ControlScene.Host(runtime =>
        {
            runtime.CreateObject("BoardControls").AddComponent<TouchInput>();
            onLeft = ControlScene.AddBox(runtime, "Left", new Vector3(3, 0, -10)).AddComponent<PressCounter>();
            onRight = ControlScene.AddBox(runtime, "Right", new Vector3(-3, 0, -10)).AddComponent<PressCounter>();
        });
        left = onLeft!;
        right = onRight!;
        return host;
    }
}
