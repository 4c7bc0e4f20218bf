using System.Numerics;
using Raylib_cs;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>What the renderer needs to know before the first frame.</summary>
public sealed record RendererOptions(string? FontDirectory = null);

/// <summary>Draws the engine's world into the open window; the host calls it between BeginDrawing and EndDrawing.</summary>
public sealed class RaylibRenderer : IDisposable
{
    /// <summary>The window height that <see cref="ScreenLabel.FontSize"/> is given for.</summary>
    public const float ReferenceHeight = 720f;

    private readonly FontAtlas fonts;
    private readonly TextureCache textures;
    private readonly TextDrawer text;
    private readonly PanelDrawer panels;
    private readonly RingGaugeDrawer rings;
    private readonly ParticleDrawer particles;
    private readonly SkyBackdrop sky = new();
    private readonly SceneFade fade = new();
    private readonly DrawList seeThrough = new();
    private readonly DrawList overlay = new();
    private readonly CubeQueue cubes = new();
    private readonly List<ScreenLabel> screenLabels = [];

    private RaylibRenderer(FontAtlas fonts, TextureCache textures, ILog log)
    {
        this.fonts = fonts;
        this.textures = textures;
        text = new TextDrawer(fonts, log);
        panels = new PanelDrawer(textures);
        rings = new RingGaugeDrawer(textures);
        particles = new ParticleDrawer(textures, text);
    }

    /// <summary>Loads fonts and uploads textures; the window must be open.</summary>
    public static RaylibRenderer Create(RendererOptions options, ILog log) =>
        Create(options, RendererAssets.Start(options.FontDirectory, log), log);

    /// <summary>Uploads what <paramref name="assets"/> made, waiting for what is still being made; the window must be open.</summary>
    internal static RaylibRenderer Create(RendererOptions options, RendererAssets assets, ILog log)
    {
        var fonts = assets.UploadFonts(log);
        var textures = assets.UploadTextures(log);
        return new RaylibRenderer(fonts, textures, log);
    }

    public void Draw(ISceneView scene)
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (screen.X < 1f || screen.Y < 1f)
        {
            // A minimised window has no pixels, and its aspect ratio would poison the projection.
            return;
        }

        sky.Draw((int)screen.X, (int)screen.Y);
        if (scene.MainCamera is { } camera)
        {
            DrawWorld(scene, camera, screen);
        }
        else
        {
            // Without a camera nothing of the world shows, but screen labels still do.
            Gather(scene, default, withWorld: false);
        }

        foreach (var label in screenLabels)
        {
            DrawScreenText(label.Text, label.FontId, label.ViewportPosition, label.FontSize, label.Anchor, label.Color, screen);
        }

        screenLabels.Clear();
        fade.Advance(scene.SceneName, Raylib.GetFrameTime());
        fade.Draw(screen, textures.Sprites.Id, textures.White);

        // Everything is on the framebuffer when Draw returns, so that a screenshot taken before EndDrawing has it all.
        QuadBatch.Flush();
    }

    /// <summary>The sky this renderer draws, for the benchmark's yardstick.</summary>
    internal SkyBackdrop Sky => sky;

    /// <summary>How much of the sky the last frame laid over a newly opened scene, from 1 to 0.</summary>
    internal float FadeOpacity => fade.Opacity;

    public void Dispose()
    {
        QuadBatch.Release();
        sky.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }

    private void DrawWorld(ISceneView scene, Camera camera, Vector2 screen)
    {
        var view = new ViewState(camera, screen);
        var (position, target, up) = RaylibSpace.CameraPose(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(new Camera3D(position, target, up, camera.FieldOfView, CameraProjection.Perspective));

        // Text is seen from both sides; the cubes leave out their far faces themselves.
        Rlgl.DisableBackfaceCulling();
        DrawCubesAndCollectTheRest(scene, view);

        QuadBatch.Flush();
        Rlgl.DisableDepthMask();
        foreach (var component in seeThrough.BackToFront())
        {
            DrawSeeThrough(component, view);
        }

        QuadBatch.Flush();

        // Overlays go over everything of the world, whatever came nearer the camera.
        if (overlay.Count > 0)
        {
            Rlgl.DisableDepthTest();
            foreach (var component in overlay.BackToFront())
            {
                DrawSeeThrough(component, view);
            }

            QuadBatch.Flush();
            Rlgl.EnableDepthTest();
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        seeThrough.Clear();
        overlay.Clear();
    }

    private void DrawCubesAndCollectTheRest(ISceneView scene, in ViewState view)
    {
        Gather(scene, view, withWorld: true);
        QuadBatch.Begin(textures.Pictures.Id);
        cubes.DrawNearestFirst(textures.PictureWhite, view);
    }

    /// <summary>Screen labels into their list and, with the world, cubes into their queue and see-through things into theirs.</summary>
    private void Gather(ISceneView scene, in ViewState view, bool withWorld)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            if (gameObject.IsDestroyed || !gameObject.ActiveInHierarchy)
            {
                continue;
            }

            var components = gameObject.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is ScreenLabel { Visible: true, IsAlive: true } label)
                {
                    screenLabels.Add(label);
                }
                else if (withWorld)
                {
                    Visit(components[j], view);
                }
            }
        }
    }

    private void Visit(Component component, in ViewState view)
    {
        switch (component)
        {
            case CubeVisual { Visible: true, IsAlive: true } cube:
                var look = CubeLooks.Of(cube);
                var world = CubeDrawer.Placed(RaylibSpace.WorldMatrix(cube.Transform), look, view);
                if (InFront(world, view))
                {
                    cubes.Add(world, textures.PictureUv(cube.Picture), look, view.Depth(world.Translation));
                }

                break;
            case TextLabel { RendererEnabled: true, IsAlive: true, Text.Length: > 0 } label:
                Collect(label, DrawLayer.Text, view);
                break;
            case Panel { Visible: true, IsAlive: true } panel:
                Collect(panel, DrawLayer.Panel, view);
                break;
            case RingGauge { Visible: true, IsAlive: true } gauge:
                Collect(gauge, DrawLayer.Panel, view);
                break;
            case ParticleEffect { IsAlive: true, AliveCount: > 0 } effect:
                seeThrough.Add(effect, DrawLayer.Particles, view.Depth(effect.Transform.Position));
                break;
        }
    }

    private void Collect(Component component, DrawLayer layer, in ViewState view)
    {
        var depth = view.Depth(component.Transform.Position);
        if (depth >= view.NearClip)
        {
            (IsOverlay(component.GameObject) ? overlay : seeThrough).Add(component, layer, depth);
        }
    }

    /// <summary>True when the object or one above it is an <see cref="Overlay"/>.</summary>
    private static bool IsOverlay(GameObject gameObject)
    {
        for (var transform = gameObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<Overlay>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>False when the whole cube is behind the camera.</summary>
    private static bool InFront(in Matrix4x4 world, in ViewState view)
    {
        var reach = new Vector3(world.M11, world.M12, world.M13).Length()
            + new Vector3(world.M21, world.M22, world.M23).Length()
            + new Vector3(world.M31, world.M32, world.M33).Length();
        return view.Depth(world.Translation) + reach >= view.NearClip;
    }

    private void DrawSeeThrough(Component component, in ViewState view)
    {
        switch (component)
        {
            case TextLabel label:
                text.Draw(label.Text, label.FontId, TextFrame.Of(label), label.Anchor, label.Alignment, label.LineSpacing, label.Color, label.Outlined);
                break;
            case Panel panel:
                panels.Draw(panel, RaylibSpace.WorldMatrix(panel.Transform), view);
                break;
            case RingGauge gauge:
                rings.Draw(gauge, RaylibSpace.WorldMatrix(gauge.Transform), view);
                break;
            case ParticleEffect effect:
                particles.Draw(effect, view);
                break;
        }
    }

    /// <summary>Flat text in window pixels (y down), scaled with the window's height.</summary>
    private void DrawScreenText(string caption, string fontId, Vector2 viewport, float fontSize, TextAnchor anchor, Color32 color, Vector2 screen)
    {
        var pixels = fontSize * screen.Y / ReferenceHeight;

        // Raylib's 2D view keeps depths between 0 and -1; the batch mirrors this z to -0.5.
        var origin = new Vector3(viewport.X * screen.X, (1f - viewport.Y) * screen.Y, 0.5f);
        var frame = new TextFrame(origin, new Vector3(pixels, 0f, 0f), new Vector3(0f, -pixels, 0f));
        var alignment = ((int)anchor % 3) switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right };
        text.Draw(caption, fontId, frame, anchor, alignment, 1f, color, outlined: true);
    }
}
