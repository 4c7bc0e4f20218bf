/*
 * Tests the sky that covers a newly opened scene, where opacity 1 is all sky and 0 is none. The
 * theory feeds SceneFade a list of scene names and frame times and checks the opacity after the
 * last one. The window test plays the hop from the language screen to the main menu twice, first
 * undrawn for the frame count and the button's position, then drawn, reading pixels back from each
 * frame.
 */
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class SceneFadeTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The expected opacity is the square of the share of the quarter second still left. Five
    /// frames of 0.025 s use half of it, leaving 0.5 squared, or 0.25. A frame counts for 1/120 s
    /// at least and 1/30 s at most, so a 2 s frame leaves (1 - 4/30) squared, about 0.75. The frame
    /// that opens a scene uses up none of the time.
    /// </summary>
    public static TheoryData<string, (string Scene, float Seconds)[], float> Sequences => new()
    {
        { "the first scene drawn shows at once", [(SceneNames.Language, Frame)], 0f },
        { "a scene that opens starts as sky", [(SceneNames.Language, Frame), (SceneNames.MainMenu, Frame)], 1f },
        { "the loading screen shows as it is", [(SceneNames.Language, Frame), (SceneNames.Loading, Frame)], 0f },
        { "the scene after the loading screen starts as sky", [(SceneNames.MainMenu, Frame), (SceneNames.Loading, Frame), (SceneNames.Help, Frame)], 1f },
        { "half the fade later a quarter of the sky is left", [(SceneNames.Language, Frame), (SceneNames.MainMenu, Frame), .. Enumerable.Repeat((SceneNames.MainMenu, 0.025f), 5)], 0.25f },
        { "a long frame moves it on by a slow display's frame only", [(SceneNames.Language, Frame), (SceneNames.MainMenu, Frame), (SceneNames.MainMenu, 2f)], MathF.Pow(1f - (4f / 30), 2) },
        { "a frame drawn flat out moves it on by a fast display's frame", [(SceneNames.Language, Frame), (SceneNames.MainMenu, Frame), (SceneNames.MainMenu, 0f)], MathF.Pow(1f - (4f / 120), 2) },
        { "a quarter second on it is gone", [(SceneNames.Language, Frame), (SceneNames.MainMenu, Frame), .. Enumerable.Repeat((SceneNames.MainMenu, Frame), 15)], 0f },
        { "a scene opening mid-fade starts again", [(SceneNames.MainMenu, Frame), (SceneNames.Help, Frame), (SceneNames.Help, 0.1f), (SceneNames.Loading, Frame), (SceneNames.LevelSelect, Frame)], 1f },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_sky_covers_a_scene_that_opens_and_fades_in_a_quarter_second(string because, (string Scene, float Seconds)[] frames, float opacity)
    {
        // Each case needs its own fade, because the result depends on the scenes it has already
        // been given.
        var fade = new SceneFade();
        foreach (var (scene, seconds) in frames)
        {
            fade.Advance(scene, seconds);
        }

        Assert.True(MathF.Abs(fade.Opacity - opacity) < 1e-4f, $"{because}: {fade.Opacity}, not {opacity}.");
    }

    /// <summary>
    /// In a window, a flag's hop to the main menu takes the frames it takes without drawing; the main menu's first
    /// frame is all sky where its first button lies, and once the fade is through the button shows.
    /// </summary>
    [Fact]
    public void A_hop_drawn_in_a_window_takes_its_frames_and_the_new_scene_rises_out_of_the_sky()
    {
        var screen = new Vector2(1280, 720);
        using var undrawn = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = screen, Seed = 7 });
        var hopFrames = HopFrames(undrawn, static () => { });
        undrawn.LoadScene(MainMenuScene.Name);
        // On the first button's fill, beside its caption, and on the window's edge at the same height.
        var pill = undrawn.Find("NewGameButton")!.Transform;
        var fill = undrawn.Runtime.MainCamera!.WorldToScreenPoint(pill.TransformPoint(new Vector3(3f, 0f, 0f)), screen);
        // The camera counts y up and the image counts rows down from 0, so y = 0 becomes row 719.
        // Both probes share a row, so the second gives the sky colour to expect at the first.
        Vector2[] probes = [new(fill.X, screen.Y - 1 - fill.Y), new(2, screen.Y - 1 - fill.Y)];

        // The window is opened before the renderer, as Raylib needs its graphics context to load
        // anything; the using declarations dispose them in the reverse order.
        using var window = InProcessWindow.Open((int)screen.X, (int)screen.Y, "Tricube fade check", WindowHost.WindowFlags(autoplay: true));
        using var renderer = RaylibRenderer.Create(new RendererOptions(), new MemoryLog());
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = screen, Seed = 7 });
        var seen = Array.Empty<Color>();
        // The callback overwrites the colours on each draw, so afterwards they are those of the
        // main menu's first frame.
        Assert.Equal(hopFrames, HopFrames(host, () => seen = DrawAndRead(renderer, host, probes)));

        Assert.Equal(1f, renderer.FadeOpacity);
        Assert.True(Near(seen[0], seen[1]), $"The main menu's first frame shows {seen[0]} on its button, not the sky's {seen[1]}.");
        // A frame moves the fade on by at least 1/120 s, so 30 draws are enough to finish it; 60
        // only bounds the loop.
        for (var frame = 0; frame < 60 && renderer.FadeOpacity > 0f; frame++)
        {
            host.Step();
            seen = DrawAndRead(renderer, host, probes);
        }

        Assert.Equal(0f, renderer.FadeOpacity);
        Assert.True(ObjectPixels.IsPillFill(new Rgba(seen[0].R, seen[0].G, seen[0].B, 255)), $"The button shows {seen[0]} once the fade is through.");
    }

    /// <summary>From the language screen, the frames from the one that presses the English flag to the first of the main menu, each followed by <paramref name="draw"/>.</summary>
    private static int HopFrames(HeadlessHost host, Action draw)
    {
        host.Start();
        // Gives the language screen 30 frames to settle before the flag is pressed.
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            draw();
        }

        host.PressOn(host.Find("Flag_UKUS")!);
        draw();
        host.ReleasePointer();
        draw();
        // The press and the release count as one frame each. The loop adds the steps that follow,
        // and 60 caps the wait for the main menu.
        var frames = 2;
        while (host.Runtime.SceneName != SceneNames.MainMenu && frames < 60)
        {
            host.Step();
            draw();
            frames++;
        }

        return frames;
    }

    /// <summary>Draws a frame and reads the pixels at these points (y down) before it is shown.</summary>
    private static Color[] DrawAndRead(RaylibRenderer renderer, HeadlessHost host, Vector2[]? points)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(host.Runtime);
        var colours = Array.Empty<Color>();
        if (points is not null)
        {
            // The read has to come before EndDrawing, which swaps the buffers. The image lives in
            // unmanaged memory, so it is unloaded once the colours are copied out.
            var image = Raylib.LoadImageFromScreen();
            colours = [.. points.Select(p => Raylib.GetImageColor(image, (int)p.X, (int)p.Y))];
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        return colours;
    }

    /// <summary>
    /// Allows 4 steps a channel for blending and rounding, and ignores alpha.
    /// </summary>
    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) <= 4 && Math.Abs(a.G - b.G) <= 4 && Math.Abs(a.B - b.B) <= 4;
}
