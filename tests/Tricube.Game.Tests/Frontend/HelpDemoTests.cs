/*
 * Steps the help scene in small fixed frames and checks the demo's marks, visibility, bursts and
 * drop at chosen moments. The moments are built from HelpDemo's own timing constants, and later
 * cycles are reached by adding whole multiples of HelpDemo.Cycle. HelpOpen loads the scene and
 * runs one frame, Demo fetches the component to read, and StepTo runs on to a moment. Time only
 * moves forward, so a test must ask for its moments in rising order.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

/// <summary>The help screen's lesson loops on its own cubes: three alike are picked and burst, one drops back into its well.</summary>
public class HelpDemoTests
{
    /// <summary>
    /// StepTo can overshoot a moment by up to about one frame, 0.017 s, which stays well inside the
    /// 0.1 s margins used around the events.
    /// </summary>
    private const float Frame = 1f / 60;

    /// <summary>Seconds into a cycle, then which of the three alike cubes are marked and which are drawn.</summary>
    public static TheoryData<float, bool[], bool[]> Moments => new()
    {
        { 0.6f, [false, false, false], [true, true, true] },
        { HelpDemo.PickAt[0] + 0.1f, [true, false, false], [true, true, true] },
        { HelpDemo.PickAt[1] + 0.1f, [true, true, false], [true, true, true] },
        { HelpDemo.PickAt[2] + 0.1f, [true, true, true], [true, true, true] },
        { HelpDemo.ClearAt + 0.3f, [false, false, false], [false, false, false] },
        { HelpDemo.DropAt + 0.1f, [false, false, false], [false, false, true] },
        { HelpDemo.Cycle - 0.1f, [false, false, false], [false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_three_alike_are_marked_one_by_one_then_cleared_in_every_cycle(float moment, bool[] marked, bool[] visible)
    {
        using var host = HelpOpen();
        var demo = Demo(host);

        foreach (var cycle in (int[])[0, 1, 2])
        {
            StepTo(host, (cycle * HelpDemo.Cycle) + moment);

            Assert.Equal(marked, demo.picks.Select(cube => cube.Marked));
            Assert.Equal(visible, demo.picks.Select(cube => cube.Visible));
            // The three cubes must share one picture at each moment, even while they are hidden.
            Assert.Single(demo.picks.Select(cube => cube.Picture).Distinct());
        }
    }

    [Fact]
    public void Each_clearing_bursts_at_the_three_cubes_and_the_burst_plays_again_next_cycle()
    {
        using var host = HelpOpen();
        var demo = Demo(host);

        foreach (var cycle in (int[])[0, 1])
        {
            StepTo(host, (cycle * HelpDemo.Cycle) + HelpDemo.ClearAt - 0.1f);
            Assert.All(demo.bursts, burst => Assert.Equal(0, burst.AliveCount));

            StepTo(host, (cycle * HelpDemo.Cycle) + HelpDemo.ClearAt + 0.1f);
            Assert.All(demo.bursts, burst => Assert.True(burst.AliveCount > 0));
            // Both sides are sorted because a burst need not have the same index as the cube it
            // belongs to.
            Assert.Equal(
                demo.picks.Select(cube => cube.Transform.Position.X).Order(),
                demo.bursts.Select(burst => burst.Transform.Position.X).Order());

            // The bursts must have died out before the cycle ends; otherwise live particles in the
            // next cycle would not prove that they played again.
            StepTo(host, ((cycle + 1) * HelpDemo.Cycle) - 0.1f);
            Assert.All(demo.bursts, burst => Assert.Equal(0, burst.AliveCount));
        }
    }

    [Fact]
    public void The_container_cube_drops_from_above_back_into_its_well_as_the_watch_ticks()
    {
        using var host = HelpOpen();
        var demo = Demo(host);
        var dropper = demo.picks[^1].Transform;
        // Read after the first frame and before the drop, this is the resting place the cube must
        // return to exactly.
        var well = dropper.LocalPosition;
        var hand = demo.minuteHand!;

        StepTo(host, HelpDemo.DropAt + (HelpDemo.DropTime / 2));
        var falling = dropper.LocalPosition;
        var handThen = hand.LocalRotation;
        StepTo(host, HelpDemo.DropAt + HelpDemo.DropTime + 0.6f);

        // Halfway through the drop the cube must be clear of both ends by at least 0.1, so neither
        // a jump nor a late start passes.
        Assert.InRange(falling.Y, well.Y + 0.1f, demo.dropFrom.Y - 0.1f);
        Assert.Equal(well, dropper.LocalPosition);
        Assert.NotEqual(handThen, hand.LocalRotation);
    }

    [Fact]
    public void Two_cycles_of_the_lesson_write_nothing_and_leave_the_game_alone()
    {
        var store = new MemoryKeyValueStore();
        using var host = HelpOpen(store);
        // Taken once the scene is open, so the language that HelpOpen stores does not count as a
        // write by the lesson.
        var before = store.Entries();
        var gameState = GameLoop.gameState;

        StepTo(host, 2 * HelpDemo.Cycle);

        Assert.Equal(before, store.Entries());
        Assert.Equal((gameState, SceneNames.Help), (GameLoop.gameState, host.Runtime.SceneName));
        Assert.All(host.Runtime.Objects.Where(thing => thing.Name.StartsWith("HelpDemo", StringComparison.Ordinal)), thing => Assert.Null(thing.GetComponent<Engine.Physics.BoxCollider>()));
    }

    private static HelpDemo Demo(HeadlessHost host) => host.Find("HelpDemoCard/HelpDemo")!.GetComponent<HelpDemo>()!;

    /// <summary>
    /// Returns at once, without a frame, if the scene has already reached that time.
    /// </summary>
    private static void StepTo(HeadlessHost host, float seconds)
    {
        while (host.Runtime.Time.TimeSinceSceneLoad < seconds)
        {
            host.Step(1, Frame);
        }
    }

    private static HeadlessHost HelpOpen(IKeyValueStore? store = null)
    {
        var host = GameHost.Create(store: store, screen: new Vector2(1024, 768));
        host.Store.SetInt(StoreKeys.Language, Languages.German);
        host.LoadScene(SceneNames.Help);
        host.Step(1, Frame);
        return host;
    }
}
