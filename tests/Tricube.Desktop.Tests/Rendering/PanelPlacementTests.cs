/*
 * Draws a scene with one red card in a real window, changes the card through its Panel, draws
 * again with the same renderer and reads one pixel to see whether the change arrived. The headless
 * host owns the scene and its camera says where a point of the card's plane lands on the screen.
 * The first draw has to come before the change, since it gives the renderer quads that it could
 * wrongly reuse.
 */
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>A card drawn once and then changed: the next frame shows the change, though an unchanged card reuses its quads.</summary>
public sealed class PanelPlacementTests
{
    private const string SceneName = "Card";
    private const int Width = 320;
    private const int Height = 240;

    private static readonly Color32 Red = new(220, 30, 30);

    /// <summary>
    /// The card spans x from -2 to 2. Moved by 3 it spans 1 to 5, so the centre shows sky and x = 3
    /// red; at width 1 it ends at 0.5, so 1.5 shows sky; 1.8 lies within the 0.5 border.
    /// </summary>
    public static TheoryData<string, Action<Panel>, Vector2, string> Changes => new()
    {
        { "filled green", static p => p.Fill = new Color32(30, 220, 30), Vector2.Zero, "green" },
        { "moved to the right", static p => p.Transform.Position = new Vector3(3f, 0f, 0f), Vector2.Zero, "sky" },
        { "moved to the right", static p => p.Transform.Position = new Vector3(3f, 0f, 0f), new Vector2(3f, 0f), "red" },
        { "made narrower", static p => p.Size = new Vector2(1f, 2f), new Vector2(1.5f, 0f), "sky" },
        { "given a blue border", static p => (p.BorderWidth, p.Border) = (0.5f, new Color32(30, 30, 220)), new Vector2(1.8f, 0f), "blue" },
        { "tinted dark", static p => p.Tint = new Color32(90, 90, 90), Vector2.Zero, "dark red" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_card_changed_after_a_frame_shows_the_change_in_the_next(string change, Action<Panel> apply, Vector2 probe, string expected)
    {
        // The window opens before the renderer is created, because Raylib needs its graphics
        // context; disposal runs in reverse order.
        using var window = InProcessWindow.Open(Width, Height, "Tricube card check", WindowHost.WindowFlags(autoplay: true));
        using var host = new HeadlessHost(new GameModule(new SceneCatalog(SceneName).Add(SceneName, Build)), new HostOptions { ScreenSize = new Vector2(Width, Height) });
        host.Start();
        host.Step();
        using var renderer = RaylibRenderer.Create(new RendererOptions(), new MemoryLog());
        var panel = host.Find("Card")!.GetComponent<Panel>()!;
        Assert.Equal("red", Name(DrawAndRead(renderer, host, Vector2.Zero)));

        apply(panel);

        Assert.True(Name(DrawAndRead(renderer, host, probe)) == expected, $"{change}: the pixel at {probe} is not {expected}.");
    }

    private static void Build(IScene scene)
    {
        var panel = scene.CreateObject("Card").AddComponent<Panel>();
        (panel.Size, panel.Fill, panel.BorderWidth, panel.Roundness) = (new Vector2(4f, 2f), Red, 0f, 0.1f);
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        // Half a turn about Y points the camera from z = 10 back at the card at the origin.
        camera.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 50f;
    }

    /// <summary>Draws a frame and reads the pixel where a point of the card's plane lands.</summary>
    private static Color DrawAndRead(RaylibRenderer renderer, HeadlessHost host, Vector2 point)
    {
        var screen = host.Runtime.MainCamera!.WorldToScreenPoint(new Vector3(point, 0f), host.ScreenSize);
        Raylib.BeginDrawing();
        renderer.Draw(host.Runtime);
        // The pixel is read before EndDrawing, which swaps the buffers.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Screen points count y from the bottom and image rows from the top, so y = 120
            // becomes row 119.
            return Raylib.GetImageColor(image, (int)screen.X, Height - 1 - (int)screen.Y);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Sky is tested last among the names, so a strong blue such as (30, 30, 220) is already taken
    /// as blue. Red scaled by 90/255 is about (78, 11, 11), which falls in dark red.
    /// </summary>
    private static string Name(Color c) => (c.R, c.G, c.B) switch
    {
        ( > 180, < 80, < 80) => "red",
        ( < 80, > 180, < 80) => "green",
        ( < 80, < 80, > 180) => "blue",
        ( > 50 and < 110, < 30, < 30) => "dark red",
        _ when c.B > c.R && c.B > c.G => "sky",
        _ => $"({c.R}, {c.G}, {c.B})",
    };
}
