/*
 * Checks how raw pointer, finger, key and wheel reports become the input of one frame. A test
 * reports to the builder, calls Build to write the frame into the state, and reads the state
 * before building again. Reports differ in how long they last: a key stays down until it is
 * reported up, a finger must be reported again in each frame it touches, and scrolling counts for
 * one frame only. Edges such as pressed, released and began come from comparing a frame with the
 * one before it.
 */
using System.Numerics;
using Tricube.Engine.Input;

namespace Tricube.Engine.Tests.Input;

public class InputFrameBuilderTests
{
    /// <summary>
    /// Both are new for each test case, since xUnit makes an instance per case; within a case they
    /// carry on from frame to frame.
    /// </summary>
    private readonly InputFrameBuilder builder = new();
    private readonly InputState state = new();

    /// <summary>The pointer shows itself by moving or pressing, stays shown once it has, and hides while it is out of the window.</summary>
    [Theory]
    [InlineData("still still", false)]
    [InlineData("moved still", true)]
    [InlineData("pressed still", true)]
    [InlineData("moved left", false)]
    [InlineData("moved left back", true)]
    public void The_pointer_is_present_once_it_has_moved_or_pressed_and_while_in_the_window(string frames, bool present)
    {
        foreach (var frame in frames.Split(' '))
        {
            builder.SetPointerInWindow(frame != "left");
            // Only "moved" gives a new position; otherwise the last one is repeated, so no
            // movement is seen. In "moved left back" the pointer is shown, hidden, then shown
            // again without moving, because it had shown itself earlier.
            builder.SetPointer(frame == "moved" ? new Vector2(40, 30) : state.PointerPosition, frame == "pressed");
            builder.Build(state);
        }

        Assert.Equal(present, state.PointerPresent);
    }

    [Fact]
    public void A_finger_begins_moves_rests_and_ends_at_its_last_position()
    {
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        // A null is a frame in which the finger is not reported, and that alone ends the touch.
        var path = new Vector2?[] { new(10, 10), new(20, 15), new(20, 15), null, null };

        foreach (var point in path)
        {
            if (point is { } p)
            {
                builder.SetContact(7, p);
            }

            builder.Build(state);
            // Five frames give four entries: the first null yields Ended and the second yields no
            // touch at all.
            if (state.TouchCount > 0)
            {
                var t = state.GetTouch(0);
                phases.Add((t.Phase, t.Position, t.Delta));
            }
        }

        // The delta is measured from the frame before, here (20 - 10, 15 - 5 - 5) = (10, 5). The
        // end keeps the last position, as no newer one was reported.
        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10, 10), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(20, 15), new Vector2(10, 5)),
                (TouchPhase.Stationary, new Vector2(20, 15), Vector2.Zero),
                (TouchPhase.Ended, new Vector2(20, 15), Vector2.Zero),
            ],
            phases);
    }

    [Fact]
    public void Two_fingers_keep_their_ids_and_the_order_in_which_they_began()
    {
        builder.SetContact(4, new Vector2(1, 1));
        builder.Build(state);
        // Finger 9 is reported before finger 4 in this frame, yet 4 stays at index 0 because it
        // began a frame earlier.
        builder.SetContact(9, new Vector2(5, 5));
        builder.SetContact(4, new Vector2(2, 2));
        builder.Build(state);

        Assert.Equal(2, state.TouchCount);
        Assert.Equal((4, TouchPhase.Moved), (state.GetTouch(0).Id, state.GetTouch(0).Phase));
        Assert.Equal((9, TouchPhase.Began), (state.GetTouch(1).Id, state.GetTouch(1).Phase));
        Assert.False(state.GetTouch(1).IsMouseStandIn);
    }

    [Fact]
    public void The_primary_button_stands_in_for_a_finger_and_gives_press_and_release_edges()
    {
        var frames = new (Vector2 Pointer, bool Down)[] { (new(5, 5), true), (new(9, 5), true), (new(9, 5), false), (new(9, 5), false) };
        var seen = new List<string>();

        foreach (var (pointer, down) in frames)
        {
            builder.SetPointer(pointer, down);
            builder.Build(state);
            // The star marks a touch made from the mouse button, which the tests with real
            // contacts must not show.
            var touch = state.TouchCount == 1 ? $"{state.GetTouch(0).Phase}{(state.GetTouch(0).IsMouseStandIn ? "*" : "")}" : "none";
            seen.Add($"{touch} held={state.PrimaryHeld} pressed={state.PrimaryPressed} released={state.PrimaryReleased}");
        }

        // In the frame of the release the touch is still there as Ended although the button is no
        // longer held; it is gone a frame later.
        Assert.Equal(
            [
                "Began* held=True pressed=True released=False",
                "Moved* held=True pressed=False released=False",
                "Ended* held=False pressed=False released=True",
                "none held=False pressed=False released=False",
            ],
            seen);
    }

    [Fact]
    public void Keys_are_pressed_in_the_first_frame_they_are_held()
    {
        builder.SetKey(Key.Escape, true);
        builder.Build(state);
        Assert.True(state.IsKeyHeld(Key.Escape) && state.WasKeyPressed(Key.Escape));

        // Escape is not reported again, so it stays held, but the press belonged to the first
        // frame only.
        builder.Build(state);
        Assert.True(state.IsKeyHeld(Key.Escape) && !state.WasKeyPressed(Key.Escape));

        builder.SetKey(Key.Escape, false);
        builder.Build(state);
        Assert.False(state.IsKeyHeld(Key.Escape));
        Assert.False(state.IsKeyHeld(Key.Left));
    }

    [Fact]
    public void The_wheel_counts_for_one_frame()
    {
        // Scrolls within a frame add up, 1 + 2 = 3, and the next frame starts from zero.
        builder.AddScroll(1);
        builder.AddScroll(2);
        builder.Build(state);
        Assert.Equal(3, state.Scroll);

        builder.Build(state);
        Assert.Equal(0, state.Scroll);
    }

    [Fact]
    public void More_fingers_than_the_state_holds_are_dropped_without_error()
    {
        for (var id = 0; id < InputState.MaxTouches + 4; id++)
        {
            builder.SetContact(id, new Vector2(id, id));
        }

        // All the fingers arrive in a single frame, four more than fit; the surplus must neither
        // throw nor raise the count.
        builder.Build(state);

        Assert.Equal(InputState.MaxTouches, state.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetTouch(InputState.MaxTouches));
    }
}
