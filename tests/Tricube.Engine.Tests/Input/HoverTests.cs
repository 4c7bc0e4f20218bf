using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Tests.Input;

/// <summary>What behaviours read of the pointer each frame: the object it hovers and the object held pressed.</summary>
public class HoverTests
{
    private readonly HeadlessHost host;
    private readonly PointerWatcher watcher;

    public HoverTests()
    {
        host = TestScenes.Host(BuildScene);
        host.Step();
        watcher = host.Find("Watcher")!.GetComponent<PointerWatcher>()!;
    }

    /// <summary>
    /// Two buttons, one behind a pane on the ignored layer 2, and a box over the bottom-left pixel, where a pointer
    /// that never moved rests.
    /// </summary>
    private static void BuildScene(Scenes.IScene scene)
    {
        TestScenes.AddMainCamera(scene);
        TestScenes.AddBox(scene, "A", new Vector3(3, 0, -10));
        TestScenes.AddBox(scene, "B", new Vector3(-3, 0, -10));
        TestScenes.AddBox(scene, "Pane", new Vector3(-3, 0, -8), layer: 2, size: new Vector3(3, 3, 0.1f));
        TestScenes.AddBox(scene, "Corner", new Vector3(9.5f, -5, -10), size: new Vector3(3, 3, 1));
        scene.CreateObject("Watcher").AddComponent<PointerWatcher>();
    }

    private Vector2 PointOf(string name) => host.ScreenPointOf(host.Find(name)!)!.Value;

    [Theory]
    [InlineData(null, null)]
    [InlineData("A", "A")]
    [InlineData("B", "B")]
    [InlineData("Corner", "Corner")]
    [InlineData("nowhere", null)]
    public void The_hovered_object_is_the_one_a_press_would_hit_once_the_pointer_has_moved(string? movedTo, string? hovered)
    {
        if (movedTo is not null)
        {
            host.MovePointer(movedTo == "nowhere" ? new Vector2(640, 700) : PointOf(movedTo));
        }

        host.Step();

        Assert.Equal(hovered, watcher.Hovered?.Name);
        Assert.Null(watcher.Pressed);
    }

    /// <summary>The held object is where the press began, until the release, or for good once the press has become a drag.</summary>
    [Theory]
    [InlineData(0f, "A")]
    [InlineData(30f, "A")]
    [InlineData(31f, null)]
    public void The_pressed_object_is_held_until_the_release_or_a_drag(float travel, string? heldAfterMoving)
    {
        host.PressAt(PointOf("A"));
        Assert.Equal(("A", "A"), (watcher.Hovered?.Name, watcher.Pressed?.Name));

        host.MovePointer(PointOf("A") + new Vector2(travel, 0));
        host.Step();
        Assert.Equal(heldAfterMoving, watcher.Pressed?.Name);

        host.MovePointer(PointOf("A"));
        host.Step();
        Assert.Equal(heldAfterMoving, watcher.Pressed?.Name);

        host.MovePointer(PointOf("B"));
        host.Step();
        Assert.Equal(("B", null), (watcher.Hovered?.Name, watcher.Pressed?.Name));

        host.ReleasePointer();
        Assert.Equal(("B", null), (watcher.Hovered?.Name, watcher.Pressed?.Name));
    }

    [Fact]
    public void A_press_on_empty_space_holds_nothing()
    {
        host.PressAt(new Vector2(640, 700));

        Assert.Equal((null, null), (watcher.Hovered, watcher.Pressed));
    }

    /// <summary>A destroyed object is hovered and held no more, and a new scene starts with nothing held.</summary>
    [Fact]
    public void Destroyed_objects_and_scene_loads_let_go()
    {
        host.PressAt(PointOf("A"));
        host.Step();
        host.Find("A")!.Destroy();
        host.Step();
        Assert.Equal((null, null), (watcher.Hovered, watcher.Pressed));

        host.MovePointer(PointOf("B"));
        host.PressAt(PointOf("B"));
        host.LoadScene("Scene");
        host.Step();
        var fresh = host.Find("Watcher")!.GetComponent<PointerWatcher>()!;

        Assert.Equal(("B", null), (fresh.Hovered?.Name, fresh.Pressed));
        Assert.NotSame(watcher.Hovered, fresh.Hovered);
    }

    private sealed class PointerWatcher : Behaviour
    {
        public GameObject? Hovered { get; private set; }

        public GameObject? Pressed { get; private set; }

        protected internal override void OnUpdate() => (Hovered, Pressed) = (Scene.HoveredObject, Scene.PressedObject);
    }
}
