/*
 * Checks how transforms combine along a parent chain: world poses from local ones, the reverse
 * when a world pose is set, reparenting, and points carried between spaces. Hierarchies are built
 * in a headless runtime and read back directly, with no frame run in between. Comparisons go
 * through AssertClose, with wider tolerances where float error builds up. Zero scale gets its own
 * cases, since it cannot be inverted.
 */
using System.Numerics;
using CsCheck;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using static Tricube.Engine.Tests.Mathematics.RotationTests;

namespace Tricube.Engine.Tests.Objects;

public class TransformTests
{
    private readonly Tricube.Engine.Hosting.Runtime runtime = TestScenes.Host().Runtime;

    [Fact]
    public void A_child_sits_at_its_local_position_turned_and_scaled_by_its_parent()
    {
        var parent = runtime.CreateObject("Block");
        parent.Transform.Position = new Vector3(0, 2.5f, -13);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = runtime.CreateObject("Cube", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // Scale comes first, then turn, then offset: (0, 0, 1) becomes (0, 0, 2), then (2, 0, 0),
        // then (2, 2.5, -13).
        AssertClose(new Vector3(2, 2.5f, -13), child.Transform.Position);
        // The child's own turn acts before the parent's: +y goes to -x by the 90 about z, then to
        // +z by the 90 about y.
        AssertClose(Vector3.Transform(Vector3.UnitY, Rotations.FromEuler(0, 90, 0) * Rotations.FromEuler(0, 0, 90)), child.Transform.Up);
        AssertClose(new Vector3(2, 2, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void Setting_a_childs_world_pose_keeps_it_under_its_parent()
    {
        var parent = runtime.CreateObject("Parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        var child = runtime.CreateObject("Child", parent.Transform);

        // Under this parent the local position becomes (1, 4, 1): the offset (-4, 1, 1) turned
        // back by 90 degrees about z. Setting the rotation afterwards must leave the position
        // alone.
        child.Transform.Position = new Vector3(1, 1, 1);
        child.Transform.Rotation = Rotations.FromEuler(10, 20, 30);

        AssertClose(new Vector3(1, 1, 1), child.Transform.Position, 1e-4f);
        AssertClose(new Vector3(10, 20, 30), child.Transform.EulerAngles, 1e-2f);
        Assert.Same(parent.Transform, child.Transform.Parent);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_appends_to_the_new_parents_children()
    {
        var oldParent = runtime.CreateObject("Old");
        oldParent.Transform.Position = new Vector3(1, 2, 3);
        var newParent = runtime.CreateObject("New");
        newParent.Transform.Position = new Vector3(-4, 0, 0);
        newParent.Transform.EulerAngles = new Vector3(0, 45, 0);
        newParent.Transform.LocalScale = new Vector3(2, 1, 1);
        var first = runtime.CreateObject("First", newParent.Transform);
        var moved = runtime.CreateObject("Moved", oldParent.Transform);
        moved.Transform.LocalPosition = new Vector3(0, 1, 0);
        // Works out to (1, 3, 3), which the move must keep even though the new parent is turned,
        // shifted and unevenly scaled.
        var before = moved.Transform.Position;

        moved.Transform.SetParent(newParent.Transform);

        AssertClose(before, moved.Transform.Position, 1e-4f);
        Assert.Equal([first.Transform, moved.Transform], newParent.Transform.Children);
        Assert.Empty(oldParent.Transform.Children);
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_child()
    {
        var parent = runtime.CreateObject("Parent");
        var child = runtime.CreateObject("Child", parent.Transform);

        // Allowing this would close the chain into a loop, and a walk up the parents would not
        // end.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void A_zero_scale_axis_neither_crashes_nor_poisons_positions()
    {
        var caption = runtime.CreateObject("Caption");
        caption.Transform.Position = new Vector3(1, 2, 3);
        // The zero z scale flattens the caption: z differences cannot be divided back out, while x
        // and y still can, giving -10 and 10 for the child below.
        caption.Transform.LocalScale = new Vector3(-0.05f, 0.05f, 0);
        var child = runtime.CreateObject("Glyphs", caption.Transform);

        child.Transform.Position = new Vector3(1.5f, 2.5f, 9f);
        var other = runtime.CreateObject("Other");
        other.Transform.SetParent(caption.Transform);

        foreach (var v in new[] { child.Transform.Position, child.Transform.LocalPosition, other.Transform.LocalScale, other.Transform.LocalPosition })
        {
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"not finite: {v}");
        }

        // The requested z of 9 is out of reach, so the child stays on the caption's plane at z =
        // 3.
        AssertClose(new Vector3(1.5f, 2.5f, 3f), child.Transform.Position, 1e-4f);
    }

    [Fact]
    public void A_trip_under_a_flattened_caption_and_back_leaves_the_scale_as_it_was()
    {
        var caption = runtime.CreateObject("Caption");
        caption.Transform.LocalScale = new Vector3(-0.05f, 0.05f, 0);
        var cube = runtime.CreateObject("Cube");

        cube.Transform.SetParent(caption.Transform);
        // Passing null makes the cube a root again. Multiplying plainly through the zero axis
        // would return a z scale of 0, not 1.
        cube.Transform.SetParent(null);

        AssertClose(Vector3.One, cube.Transform.LocalScale, 1e-5f);
    }

    [Theory]
    [InlineData(Space.Self, 0, 0, 1)]
    [InlineData(Space.World, 1, 0, 0)]
    public void Translate_moves_along_the_objects_own_axes_or_the_worlds(Space space, float x, float y, float z)
    {
        var cube = runtime.CreateObject("Cube");
        // At 270 degrees about y the object's own x axis points along world +z, which gives the
        // (0, 0, 1) row.
        cube.Transform.EulerAngles = new Vector3(0, 270, 0);

        cube.Transform.Translate(Vector3.UnitX, space);

        AssertClose(new Vector3(x, y, z), cube.Transform.Position, 1e-5f);
    }

    [Fact]
    public void Transform_points_round_trip_through_a_rotated_scaled_hierarchy()
    {
        var parent = runtime.CreateObject("Parent");
        parent.Transform.Position = new Vector3(3, -1, 2);
        parent.Transform.EulerAngles = new Vector3(20, 40, 60);
        parent.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var child = runtime.CreateObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);

        var world = child.Transform.TransformPoint(new Vector3(0.5f, -0.5f, 0.25f));

        AssertClose(new Vector3(0.5f, -0.5f, 0.25f), child.Transform.InverseTransformPoint(world), 1e-4f);
    }

    [Fact]
    public void Points_round_trip_through_any_chain_of_turned_and_scaled_parents()
    {
        var angle = Gen.Float[-720f, 720f];
        // Scales are uniform, which keeps a chain of turned parents free of shear, and start at
        // 0.5, so each link can be inverted.
        var scale = Gen.Float[0.5f, 2f];
        var offset = Gen.Float[-20f, 20f];
        var link = Gen.Select(Gen.Select(offset, offset, offset), Gen.Select(angle, angle, angle), scale);
        Gen.Select(link.Array[1, 3], Gen.Select(offset, offset, offset)).Sample((links, point) =>
        {
            // The first link gets a null parent and becomes the root; the arrays hold at least one
            // link, so parent is set after the loop.
            Transform? parent = null;
            foreach (var ((px, py, pz), (ax, ay, az), s) in links)
            {
                var next = runtime.CreateObject("Link", parent).Transform;
                next.LocalPosition = new Vector3(px, py, pz);
                next.LocalRotation = Rotations.FromEuler(ax, ay, az);
                next.LocalScale = new Vector3(s, s, s);
                parent = next;
            }

            var local = new Vector3(point.Item1, point.Item2, point.Item3);
            var world = parent!.TransformPoint(local);

            // Float error grows with the size of the point, so the limit does too: at length 9 it
            // is 0.01.
            AssertClose(local, parent.InverseTransformPoint(world), 1e-3f * (1 + local.Length()));
        });
    }
}
