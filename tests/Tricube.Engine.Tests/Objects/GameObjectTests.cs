/*
 * Checks the life of game objects in a headless runtime: copying, destroying, finding, reparenting
 * and changing components while a frame runs. Tests build a small scene through Runtime, act on
 * it, and use host.Step to reach the end of a frame. Destruction and component removal happen in
 * two stages, a mark set at once and the actual leaving of the lists at frame end, so where Step
 * stands in a test matters. RecordingBehaviour supplies journals and callbacks, and the nested
 * behaviours supply fields to copy and a failing hook.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;

namespace Tricube.Engine.Tests.Objects;

public class GameObjectTests
{
    private readonly HeadlessHost host = TestScenes.Host();

    private Runtime Runtime => host.Runtime;

    [Fact]
    public void A_copy_is_named_with_the_clone_suffix_and_gets_its_own_component_fields()
    {
        var template = Runtime.CreateObject("Tile3");
        template.Layer = 8;
        template.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        template.AddComponent<CubeVisual>().Picture = 3;
        var original = template.AddComponent<RecordingBehaviour>();
        original.Counter = 7;
        var child = Runtime.CreateObject("Face", template.Transform);
        child.AddComponent<TextLabel>().Text = "A";

        var copy = Runtime.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        // Writing through the copy and then reading the template shows that the two hold separate
        // components: 7 and 3 must survive the 99 and the 5.
        copy.GetComponent<RecordingBehaviour>()!.Counter = 99;
        copy.GetComponent<CubeVisual>()!.Picture = 5;

        Assert.Equal("Tile3(Clone)", copy.Name);
        // The suffix "(Clone)" has 7 characters, so cutting them off leaves the template's name.
        Assert.Equal("Tile3", copy.Name[..^7]);
        Assert.Equal(8, copy.Layer);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), copy.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(7, original.Counter);
        Assert.Equal(3, template.GetComponent<CubeVisual>()!.Picture);
        Assert.Same(copy, copy.GetComponent<RecordingBehaviour>()!.GameObject);
        var copiedChild = Assert.Single(copy.Transform.Children);
        // Only the root gets the suffix; the child keeps its plain name.
        Assert.Equal("Face", copiedChild.GameObject.Name);
        Assert.Equal("A", copiedChild.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.NotSame(child.GetComponent<TextLabel>(), copiedChild.GameObject.GetComponent<TextLabel>());
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_what_lies_outside_it()
    {
        var outside = Runtime.CreateObject("Score");
        var panel = Runtime.CreateObject("Panel");
        var caption = Runtime.CreateObject("Caption", panel.Transform);
        var wiring = panel.AddComponent<Wiring>();
        wiring.Caption = caption;
        wiring.Label = caption.AddComponent<TextLabel>();
        wiring.Outside = outside;
        wiring.Steps = [1, 2, 3];
        // The list mixes a part of the panel with an object outside it, so the copy has to remap
        // the first entry and keep the second.
        wiring.Parts = [caption, outside];

        var copy = Runtime.Instantiate(panel).GetComponent<Wiring>()!;
        // These edits stay within the copy only if the array and the list themselves were
        // duplicated, as the last two assertions check.
        copy.Steps[0] = 99;
        copy.Parts.Add(outside);

        var copiedCaption = copy.GameObject.Transform.Find("Caption")!.GameObject;
        Assert.Same(copiedCaption, copy.Caption);
        Assert.Same(copiedCaption.GetComponent<TextLabel>(), copy.Label);
        Assert.Same(outside, copy.Outside);
        Assert.Equal([copiedCaption, outside, outside], copy.Parts);
        Assert.Equal([caption, outside], wiring.Parts);
        Assert.Equal([1, 2, 3], wiring.Steps);
    }

    [Fact]
    public void A_copy_refuses_a_list_it_cannot_duplicate_and_names_the_field()
    {
        var panel = Runtime.CreateObject("Panel");
        panel.AddComponent<Tally>().Counts.Add(Vector3.One);

        var refusal = Assert.Throws<NotSupportedException>(() => Runtime.Instantiate(panel));

        // The field behind an auto-property carries this name, so the message names the storage
        // and not the property.
        Assert.Contains("Tally.<Counts>k__BackingField", refusal.Message, StringComparison.Ordinal);
        Assert.Contains("array", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_destroyed_object_is_dead_at_once_and_leaves_its_parent_at_the_end_of_the_frame()
    {
        var block = Runtime.CreateObject("MainObject");
        var cubes = Enumerable.Range(0, 5).Select(i => Runtime.CreateObject($"Cube{i}", block.Transform)).ToList();
        var grandchild = Runtime.CreateObject("Inner", cubes[1].Transform);
        var visited = new List<string>();
        var destroyer = Runtime.CreateObject("Destroyer").AddComponent<RecordingBehaviour>();
        destroyer.OnUpdateDo = _ =>
        {
            // Keeps the walk and its assertions to a single run, should the hook be called again.
            if (visited.Count > 0)
            {
                return;
            }

            // Destroying inside the index loop depends on children staying in place until the
            // frame ends. If Cube1 left at once, Cube2 would slide to index 1, and the next round,
            // i = 2, would visit Cube3 instead.
            for (var i = 0; i < block.Transform.ChildCount; i++)
            {
                var cube = block.Transform.GetChild(i).GameObject;
                visited.Add(cube.Name);
                if (i % 2 == 1)
                {
                    cube.Destroy();
                }
            }

            Assert.True(cubes[1].IsDestroyed);
            Assert.True(grandchild.IsDestroyed);
            // All five remain attached while Cube1 and Cube3 count as dead, which leaves 3 live;
            // Find already ignores the dead ones.
            Assert.Equal(5, block.Transform.ChildCount);
            Assert.Equal(3, block.Transform.LiveChildCount);
            Assert.Null(Runtime.Find("Cube1"));
        };

        host.Step();

        Assert.Equal(["Cube0", "Cube1", "Cube2", "Cube3", "Cube4"], visited);
        Assert.Equal(["Cube0", "Cube2", "Cube4"], block.Transform.Children.Select(c => c.GameObject.Name));
        Assert.DoesNotContain(grandchild, Runtime.Objects);
    }

    [Fact]
    public void A_destroyed_object_gets_no_more_calls_from_the_frame()
    {
        var victim = Runtime.CreateObject("Victim").AddComponent<RecordingBehaviour>();
        host.Step();
        victim.GameObject.Destroy();
        // Drops the entries from the first frame, so anything found in the journal later came
        // after Destroy.
        victim.Journal.Clear();

        host.Step(3);

        Assert.Empty(victim.Journal);
        Assert.False(victim.IsAlive);
    }

    [Fact]
    public void Find_takes_names_and_paths_of_active_objects()
    {
        var allCubes = Runtime.CreateObject("AllCubes");
        // This Tile3 is created before the root one, and the plain name finds it even though it
        // sits under a parent.
        var tile3 = Runtime.CreateObject("Tile3", allCubes.Transform);
        Runtime.CreateObject("Tile3");
        var hidden = Runtime.CreateObject("Hidden");
        hidden.SetActive(false);
        var dead = Runtime.CreateObject("Dead");
        dead.Destroy();

        Assert.Same(tile3, Runtime.Find("AllCubes/Tile3"));
        Assert.Same(tile3, Runtime.Find("Tile3"));
        Assert.Same(allCubes, Runtime.Find("AllCubes"));
        Assert.Null(Runtime.Find("AllCubes/Tile4"));
        Assert.Null(Runtime.Find("AllCubes/Tile3/Deeper"));
        Assert.Null(Runtime.Find("Hidden"));
        Assert.Null(Runtime.Find("Dead"));
        Assert.Same(tile3.Transform, allCubes.Transform.Find("Tile3"));
    }

    [Fact]
    public void Active_objects_come_in_creation_order_without_inactive_or_destroyed_ones()
    {
        var a = Runtime.CreateObject("A");
        var b = Runtime.CreateObject("B", a.Transform);
        var off = Runtime.CreateObject("Off");
        // UnderOff is never switched off itself; it drops out because its parent is inactive.
        Runtime.CreateObject("UnderOff", off.Transform);
        off.SetActive(false);
        var c = Runtime.CreateObject("C");
        var gone = Runtime.CreateObject("Gone");
        gone.Destroy();
        var list = new List<GameObject>();

        Runtime.CollectActiveObjects(list);

        Assert.Equal([a, b, c], list);
    }

    [Fact]
    public void Behaviours_can_be_added_and_removed_while_the_frame_runs()
    {
        var cube = Runtime.CreateObject("Cube");
        RecordingBehaviour? added = null;
        var adder = Runtime.CreateObject("Adder").AddComponent<RecordingBehaviour>();
        adder.OnUpdateDo = self =>
        {
            if (added is null)
            {
                added = cube.AddComponent<RecordingBehaviour>();
            }
            else if (self.Counter++ == 2)
            {
                // The post-increment compares 0, 1, then 2 on the updates that follow the adding
                // one, so the third of them removes the behaviour. With two updates expected in
                // its journal, it gets none in the frame that adds it and none in the frame that
                // removes it.
                cube.RemoveComponent(added);
            }
        };

        host.Step(6);

        Assert.NotNull(added);
        // Fixed updates are filtered out, so their number per frame does not matter here.
        Assert.Equal(["Cube:created", "Cube:start", "Cube:update", "Cube:update"], added.Journal.Where(e => !e.EndsWith(":fixed", StringComparison.Ordinal)));
        Assert.Null(cube.GetComponent<RecordingBehaviour>());
    }

    [Fact]
    public void A_copy_placed_under_its_own_original_is_copied_once()
    {
        var original = Runtime.CreateObject("Panel");
        Runtime.CreateObject("Caption", original.Transform);

        var copy = Runtime.Instantiate(original, original.Transform);
        // GetChild(0) is Caption, so this copy lands two levels down. By now the original holds
        // Caption and the first copy, and both are duplicated, but the new copy must not contain
        // itself.
        var again = Runtime.Instantiate(original, original.Transform.GetChild(0));

        Assert.Equal(["Caption", "Panel(Clone)"], original.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(["Caption"], copy.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(["Caption", "Panel(Clone)"], again.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Nothing_live_can_be_put_under_a_destroyed_object()
    {
        var doomed = Runtime.CreateObject("Cube");
        var spark = Runtime.CreateObject("Spark");
        doomed.Destroy();

        Assert.Throws<InvalidOperationException>(() => Runtime.CreateObject("Child", doomed.Transform));
        Assert.Throws<InvalidOperationException>(() => spark.Transform.SetParent(doomed.Transform));
        Assert.Throws<InvalidOperationException>(() => Runtime.Instantiate(spark, doomed.Transform));
        host.Step();

        // No Child and no Spark(Clone) may remain, so a refused call leaves no object behind.
        Assert.Equal(["Spark"], Runtime.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_destroyed_child_moved_to_a_live_parent_still_leaves_at_the_end_of_the_frame()
    {
        var keeper = Runtime.CreateObject("Keeper");
        var parent = Runtime.CreateObject("Parent");
        var child = Runtime.CreateObject("Child", parent.Transform);

        parent.Destroy();
        // Destroying the parent has already marked the child, and the move does not bring it back
        // to life; the new parent is live, so SetParent accepts it.
        child.Transform.SetParent(keeper.Transform);
        host.Step();

        Assert.Equal(0, keeper.Transform.ChildCount);
        Assert.Equal(["Keeper"], Runtime.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_component_that_fails_while_being_removed_is_logged_recorded_and_its_object_still_goes()
    {
        var log = new MemoryLog();
        // A separate host is built because the log has to be passed in through its options.
        using var logged = new HeadlessHost(TestScenes.Module(_ => { }), new HostOptions { Log = log });
        logged.Start();
        var victim = logged.Runtime.CreateObject("Victim");
        victim.AddComponent<FailsWhenRemoved>();
        // With two failing components, a count of 2 proves that the first exception does not stop
        // the second removal.
        victim.AddComponent<FailsWhenRemoved>();

        victim.Destroy();
        logged.Step();

        Assert.Equal(2, log.CountContaining("'Victim' failed in Removed", LogLevel.Error));
        Assert.Equal(2, logged.Runtime.Failures.Count);
        Assert.All(logged.Runtime.Failures.Kept, failure => Assert.Equal(("Victim", nameof(FailsWhenRemoved), Hook.Removed), (failure.ObjectName, failure.ComponentType, failure.Hook)));
        Assert.Empty(logged.Runtime.Objects);
    }

    [Fact]
    public void A_behaviour_removed_by_a_press_handler_does_not_rob_the_next_one_of_the_press()
    {
        var journal = new List<string>();
        var button = Runtime.CreateObject("Button");
        var remover = button.AddComponent<RecordingBehaviour>();
        remover.Journal = journal;
        // Both behaviours sit on Button, so without labels their entries would share one prefix.
        remover.Label = "remover";
        remover.OnPressDo = self => self.GameObject.RemoveComponent(self);
        var presser = button.AddComponent<RecordingBehaviour>();
        presser.Journal = journal;
        presser.Label = "presser";

        button.SendPress();
        // The removal is only pending here: both components are still listed after the press, and
        // Step takes the remover out.
        Assert.Equal(2, button.Components.Count);
        host.Step();

        Assert.Equal(["remover:press", "presser:press"], journal.Where(e => e.EndsWith(":press", StringComparison.Ordinal)));
        Assert.Same(presser, Assert.Single(button.Components));
    }

    [Fact]
    public void Removed_components_leave_the_frames_lists_at_the_end_of_the_frame()
    {
        var cube = Runtime.CreateObject("Cube");
        host.Step();
        var baseline = Runtime.World.Behaviours.Count;

        for (var i = 0; i < 50; i++)
        {
            // Each round adds and removes within one frame; entries left behind would push the
            // count up to 50 above the baseline.
            cube.RemoveComponent(cube.AddComponent<RecordingBehaviour>());
            host.Step();
        }

        Assert.Equal(baseline, Runtime.World.Behaviours.Count);
        Assert.Empty(cube.Components);
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        var cube = Runtime.CreateObject("Cube");

        // A layer serves as a bit position in an int mask, which leaves 0 to 31 as usable values.
        Assert.Throws<ArgumentOutOfRangeException>(() => cube.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => cube.Layer = -1);
    }

    private sealed class Tally : Behaviour
    {
        /// <summary>
        /// Copying refuses this List&lt;Vector3&gt;, while it accepts the List&lt;GameObject&gt; in
        /// Wiring.
        /// </summary>
        public List<Vector3> Counts { get; } = [];
    }

    private sealed class Wiring : Behaviour
    {
        public GameObject? Caption { get; set; }

        public TextLabel? Label { get; set; }

        public GameObject? Outside { get; set; }

        public int[] Steps { get; set; } = [];

        public List<GameObject> Parts { get; set; } = [];
    }

    private sealed class FailsWhenRemoved : Behaviour
    {
        /// <summary>
        /// Throws on every removal, so each instance yields one logged error and one recorded
        /// failure.
        /// </summary>
        protected internal override void OnRemoved() => throw new InvalidOperationException("cannot let go");
    }
}
