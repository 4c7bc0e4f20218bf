/*
 * Checks what a ray hits and how the camera maps between world points and the screen. The collider
 * tests cast rays along -z at boxes placed on that axis. The camera tests project a world point to
 * the screen, then send it back as a ray or a pick and expect to meet the same spot. Changes to
 * colliders count at once, without a step.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Physics;

namespace Tricube.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly HeadlessHost host = TestScenes.Host();

    private Runtime Runtime => host.Runtime;

    private static Ray DownMinusZ => new(Vector3.Zero, -Vector3.UnitZ);

    [Fact]
    public void The_nearest_collider_along_the_ray_wins()
    {
        TestScenes.AddBox(Runtime, "Far", new Vector3(0, 0, -20));
        TestScenes.AddBox(Runtime, "Near", new Vector3(0, 0, -10));
        TestScenes.AddBox(Runtime, "Behind", new Vector3(0, 0, 10));

        Assert.True(Runtime.Raycast(DownMinusZ, 100, LayerMask.DefaultRaycastLayers, out var hit));
        Assert.Equal("Near", hit.GameObject.Name);
        // A box of depth 1 centred at -10 has its near face at -9.5, so 9.5 is the distance to the
        // surface, and the limit of 9 below falls short of it.
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(Runtime.Raycast(DownMinusZ, 9f, LayerMask.DefaultRaycastLayers, out _));
    }

    /// <summary>
    /// A mask has one bit per layer: 512 is 1 &lt;&lt; 9 and 1024 is 1 &lt;&lt; 10. Layer 31 sits
    /// in the sign bit of the int, so a mask that includes it is negative.
    /// </summary>
    [Theory]
    [InlineData(0, LayerMask.DefaultRaycastLayers, true)]
    [InlineData(2, LayerMask.DefaultRaycastLayers, false)]
    [InlineData(9, 512, true)]
    [InlineData(10, 512, false)]
    [InlineData(10, 1024, true)]
    [InlineData(31, LayerMask.DefaultRaycastLayers, true)]
    public void Layer_masks_choose_which_colliders_a_ray_can_hit(int layer, int mask, bool hits)
    {
        TestScenes.AddBox(Runtime, "Box", new Vector3(0, 0, -10), layer);

        Assert.Equal(hits, Runtime.Raycast(DownMinusZ, 100, mask, out _));
    }

    [Fact]
    public void Inactive_destroyed_and_disabled_colliders_are_not_hit()
    {
        TestScenes.AddBox(Runtime, "Inactive", new Vector3(0, 0, -5)).SetActive(false);
        TestScenes.AddBox(Runtime, "Destroyed", new Vector3(0, 0, -6)).Destroy();
        TestScenes.AddBox(Runtime, "Disabled", new Vector3(0, 0, -7)).GetComponent<BoxCollider>()!.Enabled = false;
        TestScenes.AddBox(Runtime, "Live", new Vector3(0, 0, -8));

        // The three nearer boxes would win if they still counted, so a hit on Live rules them all
        // out at once.
        Assert.True(Runtime.Raycast(DownMinusZ, 100, LayerMask.DefaultRaycastLayers, out var hit));
        Assert.Equal("Live", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.4f, true)]
    public void Colliders_are_oriented_boxes_that_turn_and_scale_with_their_object(float offsetX, bool hits)
    {
        // A 1 x 1 x 4 box turned 90 degrees about y lies along x: 4 wide, 1 deep.
        var box = TestScenes.AddBox(Runtime, "Plank", new Vector3(0, 0, -10), size: new Vector3(1, 1, 4));
        box.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The scale acts along the plank's own length, so after the turn it is 2 wide, not 4, and
        // reaches 1 to either side. Rays at x = 1.2 and 0.8 therefore miss and hit. The mask of -1
        // has all bits set.
        box.Transform.LocalScale = new Vector3(1, 1, 0.5f);

        Assert.Equal(hits, Runtime.Raycast(new Ray(new Vector3(offsetX * 2, 0, 0), -Vector3.UnitZ), 100, -1, out var hit));
        if (hits)
        {
            Assert.Equal(9.5f, hit.Distance, 3);
        }
    }

    [Fact]
    public void A_flat_collider_with_a_zero_depth_scale_is_still_hit()
    {
        var caption = TestScenes.AddBox(Runtime, "Caption", new Vector3(0, 0, -10));
        // With zero depth the box shrinks to a plane at z = -10, hence the distance of 10 and not
        // 9.5. The negative x scale mirrors the box and must not prevent the hit either.
        caption.Transform.LocalScale = new Vector3(-2, 1, 0);

        Assert.True(Runtime.Raycast(DownMinusZ, 100, -1, out var hit));
        Assert.Equal(10f, hit.Distance, 4);
    }

    [Fact]
    public void The_games_camera_looks_along_minus_z_with_world_plus_x_on_the_screens_left()
    {
        TestScenes.AddMainCamera(Runtime);
        TestScenes.AddBox(Runtime, "LeftSide", new Vector3(5, 0, -10));
        TestScenes.AddBox(Runtime, "RightSide", new Vector3(-5, 0, -10));
        TestScenes.AddBox(Runtime, "Top", new Vector3(0, 4, -10));
        host.Step();
        var camera = Runtime.MainCamera!;

        var left = camera.WorldToScreenPoint(new Vector3(5, 0, -10), host.ScreenSize);
        // The checks take 640 and 360 as the middle of the screen.
        Assert.True(left.X < 640 && left.Z > 0, $"+x should be on the left, at {left}");
        Assert.Equal("LeftSide", Runtime.PickAt(new Vector2(left.X, left.Y))?.Name);
        var right = camera.WorldToScreenPoint(new Vector3(-5, 0, -10), host.ScreenSize);
        Assert.Equal("RightSide", Runtime.PickAt(new Vector2(right.X, right.Y))?.Name);
        var top = camera.WorldToScreenPoint(new Vector3(0, 4, -10), host.ScreenSize);
        Assert.True(top.Y > 360, "screen y grows upward from the bottom-left corner");
        Assert.Equal("Top", Runtime.PickAt(new Vector2(top.X, top.Y))?.Name);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Screen_points_and_rays_agree_at_every_aspect_ratio(int width, int height)
    {
        TestScenes.AddMainCamera(Runtime);
        host.Resize(new Vector2(width, height));
        host.Step();
        var camera = Runtime.MainCamera!;
        var world = new Vector3(3.3f, -2.1f, -14f);

        var screen = camera.WorldToScreenPoint(world, host.ScreenSize);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), host.ScreenSize);

        // The dot product gives how far along the ray the world point lies, provided Direction has
        // unit length; GetPoint then returns the nearest point of the ray.
        var closest = ray.GetPoint(Vector3.Dot(world - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(world, closest) < 1e-3f, $"ray misses by {Vector3.Distance(world, closest)}");
        Assert.Equal(width / (float)height, camera.Aspect, 4);
    }

    [Fact]
    public void A_click_lands_where_the_object_appears_before_any_frame_has_run()
    {
        using var square = new HeadlessHost(TestScenes.Module(r =>
        {
            TestScenes.AddMainCamera(r);
            TestScenes.AddBox(r, "Edge", new Vector3(-6.5f, 0, -10), size: new Vector3(0.5f, 0.5f, 0.5f));
        }), new HostOptions { ScreenSize = new Vector2(1024, 768) });
        // Only Start runs, with no Step, so the camera needs the 4:3 shape of this screen before
        // its first frame; 1024 / 768 is 1.3333.
        square.Start();
        var edge = square.Find("Edge")!;

        var point = square.ScreenPointOf(edge)!.Value;

        Assert.Same(edge, square.Runtime.PickAt(point));
        Assert.Equal(1024f / 768f, square.Runtime.MainCamera!.Aspect, 4);
    }

    [Fact]
    public void A_camera_tilted_like_the_menus_still_casts_through_the_pointer()
    {
        var camera = TestScenes.AddMainCamera(Runtime);
        // Here 180 about y faces the camera along -z, and 20 about x tips the view down.
        camera.Transform.Rotation = Rotations.FromEuler(20, 180, 0);
        var target = new Vector3(1, -3, -9);
        // A box of 0.2 leaves only 0.1 to each side, so a small projection error would miss.
        TestScenes.AddBox(Runtime, "Target", target, size: new Vector3(0.2f, 0.2f, 0.2f));
        host.Step();

        var screen = camera.WorldToScreenPoint(target, host.ScreenSize);

        Assert.Equal("Target", Runtime.PickAt(new Vector2(screen.X, screen.Y))?.Name);
    }
}
