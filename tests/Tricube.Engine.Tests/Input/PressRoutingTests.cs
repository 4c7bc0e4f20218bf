/*
 * Checks which object receives a press and its release. The constructor builds buttons A and B,
 * each with two recording behaviours that write to one shared journal, and works out their screen
 * points. Tests then act through the host's pointer, through a press aimed at an object, or
 * through a direct message, and compare the press and release entries. A release belongs to the
 * object where the press began, and is dropped if the press hit nothing, became a drag, or lost
 * its object.
 */
using System.Numerics;
using Tricube.Engine.Hosting;

namespace Tricube.Engine.Tests.Input;

public class PressRoutingTests
{
    private readonly List<string> journal = [];
    private readonly HeadlessHost host;
    private readonly Vector2 aPoint;
    private readonly Vector2 bPoint;

    public PressRoutingTests()
    {
        host = TestScenes.Host(r =>
        {
            TestScenes.AddMainCamera(r);
            foreach (var (name, x) in new[] { ("A", 3f), ("B", -3f) })
            {
                var button = TestScenes.AddBox(r, name, new Vector3(x, 0, -10));
                // Two behaviours on one object make each press show twice, which proves that it
                // reaches both and not just the first.
                button.AddComponent<RecordingBehaviour>().Journal = journal;
                button.AddComponent<RecordingBehaviour>().Journal = journal;
            }
        });
        host.Step();
        aPoint = host.ScreenPointOf(host.Find("A")!)!.Value;
        bPoint = host.ScreenPointOf(host.Find("B")!)!.Value;
        // Drops what creation and the first frame wrote, so tests begin with an empty journal.
        journal.Clear();
    }

    /// <summary>
    /// Filters the journal anew whenever it is read, so it is always up to date, and leaves out
    /// entries such as updates.
    /// </summary>
    private IEnumerable<string> Taps => journal.Where(e => e.EndsWith("press", StringComparison.Ordinal) || e.EndsWith("release", StringComparison.Ordinal));

    [Fact]
    public void A_click_presses_and_releases_every_behaviour_on_the_object_under_the_pointer()
    {
        host.ClickAt(aPoint);

        Assert.Equal(["A:press", "A:press", "A:release", "A:release"], Taps);
    }

    [Fact]
    public void A_release_goes_to_the_object_where_the_press_began()
    {
        host.PressAt(aPoint);
        // 25 pixels is within the 30 allowed, so this still counts as a tap.
        host.MovePointer(aPoint + new Vector2(0, 25));
        host.ReleasePointer();

        Assert.Equal(["A:press", "A:press", "A:release", "A:release"], Taps);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(31f, false)]
    public void A_press_that_travels_more_than_30_pixels_is_a_drag_and_releases_nothing(float travel, bool released)
    {
        host.PressAt(aPoint);
        host.MovePointer(aPoint + new Vector2(travel, 0));
        // Runs a frame while the pointer is at its farthest. Coming back afterwards must not undo
        // the drag.
        host.Step();
        host.MovePointer(aPoint);
        host.ReleasePointer();

        Assert.Equal(released, Taps.Contains("A:release"));
        Assert.Equal(2, Taps.Count(e => e == "A:press"));
    }

    [Fact]
    public void Pressing_empty_space_reaches_nobody_and_releasing_over_a_button_does_not_tap_it()
    {
        host.PressAt(new Vector2(640, 700));
        host.MovePointer(bPoint);
        host.ReleasePointer();

        Assert.Empty(Taps);
    }

    [Fact]
    public void A_press_on_an_object_hidden_behind_another_reaches_it_through_the_host()
    {
        // Stands at the same x as A but farther from the camera, so a click at A's point hits A.
        var hidden = TestScenes.AddBox(host.Runtime, "Hidden", new Vector3(3, 0, -12));
        hidden.AddComponent<RecordingBehaviour>().Journal = journal;

        host.Tap(hidden);
        host.ClickAt(aPoint);

        Assert.Equal(["Hidden:press", "Hidden:release", "A:press", "A:press", "A:release", "A:release"], Taps);
    }

    [Fact]
    public void A_press_on_an_object_while_the_button_is_held_is_a_press_of_its_own_and_is_used_up()
    {
        host.PressAt(new Vector2(640, 700));
        // The pointer is still held on empty space, yet B gets its press and the following
        // release. The later click goes to A, so the aimed press does not linger.
        host.PressOn(host.Find("B")!);
        host.ReleasePointer();
        host.ClickAt(aPoint);

        Assert.Equal(["B:press", "B:press", "B:release", "B:release", "A:press", "A:press", "A:release", "A:release"], Taps);
    }

    [Fact]
    public void A_press_message_runs_the_press_handlers_without_any_pointer()
    {
        host.Find("B")!.SendPress();

        // Only the press is sent; no release follows.
        Assert.Equal(["B:press", "B:press"], Taps);
    }

    [Fact]
    public void A_press_on_an_object_destroyed_before_the_release_releases_nothing()
    {
        var a = host.Find("A")!;
        a.GetComponent<RecordingBehaviour>()!.OnPressDo = self => self.GameObject.Destroy();

        host.ClickAt(aPoint);

        // The first behaviour destroys the object during its press, so the second gets no press
        // and nobody gets a release.
        Assert.Equal(["A:press"], Taps);
    }
}
