/*
 * Checks the conversion from the engine's space to Raylib's without opening a window. Points and
 * the camera pose go through RaylibSpace, ProjectLikeRaylib turns them into pixels with
 * System.Numerics matrices, and the result must agree with the engine camera's own projection. A
 * separate test compares the world matrix with what the transforms do to the same points. Scenes
 * are built in small headless hosts, since cameras and transforms belong to scene objects.
 */
using System.Numerics;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class RaylibSpaceTests
{
    public static TheoryData<Vector3, Vector3, float, Vector2, Vector3> Views => new()
    {
        // The game's camera, looking along -z, at 16:9 and 4:3.
        { new(0, 2.5f, 10), new(0, 180, 0), 50f, new(1280, 720), new(3, 1, -8) },
        { new(0, 2.5f, 10), new(0, 180, 0), 50f, new(1024, 768), new(-4, -2, -17) },
        { new(0, 2.5f, 10), new(0, 180, 0), 50f, new(1920, 1080), new(9.6f, 6, 0) },

        // Turned every way, so that a rotation mirrored the wrong way shows.
        { new(1, -2, 3), new(20, 35, 10), 60f, new(1280, 720), new(4, 0, 12) },
        { new(-5, 4, -2), new(-30, 250, 45), 40f, new(800, 600), new(-6, 2, -9) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_point_lands_on_the_pixel_the_engine_camera_puts_it(Vector3 cameraPosition, Vector3 cameraAngles, float fieldOfView, Vector2 screen, Vector3 point)
    {
        var camera = CameraAt(cameraPosition, cameraAngles, fieldOfView);

        var engine = camera.WorldToScreenPoint(point, screen);
        var raylib = ProjectLikeRaylib(RaylibSpace.Point(point), camera, screen);

        // Behind the camera the perspective divide flips the picture, so a pixel comparison would
        // mean nothing there.
        Assert.True(engine.Z > 0, "the test point must be in front of the camera");
        Assert.Equal(engine.X, raylib.X, 1.0);
        // The engine counts y up from the bottom and the projected pixel counts down from the top,
        // hence the flip: 200 up in a 720-high window is 520 down. One pixel of difference is
        // allowed.
        Assert.Equal(screen.Y - engine.Y, raylib.Y, 1.0);
        Assert.Equal(engine.Z, raylib.Z, 0.01);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void With_the_camera_looking_along_minus_z_world_plus_x_is_on_the_left(int width, int height)
    {
        // A half turn about y makes the camera at z = 10 look back at the origin, which is why +x
        // falls on the left of the screen.
        var camera = CameraAt(new Vector3(0, 0, 10), new Vector3(0, 180, 0), 50f);
        var screen = new Vector2(width, height);

        var left = ProjectLikeRaylib(RaylibSpace.Point(new Vector3(2, 0, 0)), camera, screen);
        var right = ProjectLikeRaylib(RaylibSpace.Point(new Vector3(-2, 0, 0)), camera, screen);
        var up = ProjectLikeRaylib(RaylibSpace.Point(new Vector3(0, 2, 0)), camera, screen);

        Assert.True(left.X < width / 2f && right.X > width / 2f, $"+x at {left.X}, -x at {right.X}");
        Assert.True(up.Y < height / 2f, "+y is above the middle (Raylib counts y down)");
    }

    [Fact]
    public void The_world_matrix_carries_points_as_the_transforms_do_even_with_a_flat_scale()
    {
        using var host = Host(runtime =>
        {
            // The parent is moved, turned and scaled so that a wrong order of multiplication
            // shows. The caption is also mirrored in x and flat in z, so the 5 in the last test
            // point must vanish.
            var parent = runtime.CreateObject("Parent");
            parent.Transform.Position = new Vector3(1, 2, -3);
            parent.Transform.EulerAngles = new Vector3(10, 200, 30);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            var caption = runtime.CreateObject("Caption", parent.Transform);
            caption.Transform.LocalPosition = new Vector3(0.5f, -1, 0.1f);
            caption.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
            caption.Transform.LocalScale = new Vector3(-0.2f, 0.3f, 0);
        });
        var transform = host.Find("Parent/Caption")!.Transform;

        var world = RaylibSpace.WorldMatrix(transform);

        foreach (var local in new[] { Vector3.Zero, new(1, 0, 0), new(0, 1, 0), new(3, -2, 5) })
        {
            var expected = transform.TransformPoint(local);
            // Vector3.Transform treats the point as a row vector, so the matrix has to carry its
            // translation in the fourth row.
            var actual = Vector3.Transform(local, world);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: {actual} instead of {expected}");
        }
    }

    /// <summary>
    /// The pixel (top-left origin) where a Raylib-space point lands through the right-handed look-at and
    /// perspective that Raylib's BeginMode3D builds from the converted camera; z is the depth along the view.
    /// </summary>
    private static Vector3 ProjectLikeRaylib(Vector3 point, Camera camera, Vector2 screenSize)
    {
        var (position, target, up) = RaylibSpace.CameraPose(camera);
        var view = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            camera.FieldOfView * MathF.PI / 180f, Camera.AspectOf(screenSize), camera.NearClip, camera.FarClip);
        // The view is right-handed and looks along -z, so points ahead have a negative z here; the
        // returned depth negates it to match the engine's positive one.
        var inView = Vector3.Transform(point, view);
        var clip = Vector4.Transform(new Vector4(inView, 1f), projection);
        // Dividing by W gives -1 to 1 across the screen with y up. The next line maps that to
        // pixels with y down, so (0, 0) in a 1280 by 720 window becomes (640, 360).
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * screenSize.X, (1f - ndc.Y) * 0.5f * screenSize.Y, -inView.Z);
    }

    /// <summary>
    /// The scene builder runs while the host starts and hands the camera out through the captured
    /// local. The host is disposed on return, so callers read the camera and its transform after
    /// their host has gone.
    /// </summary>
    private static Camera CameraAt(Vector3 position, Vector3 angles, float fieldOfView)
    {
        Camera? camera = null;
        using var host = Host(runtime =>
        {
            var cameraObject = runtime.CreateObject("Main Camera");
            cameraObject.Transform.Position = position;
            cameraObject.Transform.Rotation = Rotations.FromEuler(angles);
            camera = cameraObject.AddComponent<Camera>();
            camera.FieldOfView = fieldOfView;
        });
        return camera!;
    }

    /// <summary>
    /// Wraps the builder in a one-scene game and starts it, so the objects exist on return. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Host(SceneBuilder build)
    {
        var host = new HeadlessHost(new GameModule(new SceneCatalog("Scene").Add("Scene", build)));
        host.Start();
        return host;
    }
}
