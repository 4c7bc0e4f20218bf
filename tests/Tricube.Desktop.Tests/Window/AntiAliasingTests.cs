using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Window;

public class AntiAliasingTests
{
    /// <summary>A renderer that draws on the processor pays for every sample there, so it starts without them.</summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", AntiAliasingChoice.Off)]
    [InlineData("softpipe", AntiAliasingChoice.Off)]
    [InlineData("Software Rasterizer", AntiAliasingChoice.Off)]
    [InlineData("GDI Generic", AntiAliasingChoice.Off)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49, 6.1.0-13-amd64)", 4)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 4)]
    public void The_default_follows_the_renderer_the_driver_names(string renderer, int samples) =>
        Assert.Equal(samples, AntiAliasingChoice.DefaultFor(renderer));

    /// <summary>The player's choice wins over the run's default, a stored value of another kind is left out, and the driver's limit holds.</summary>
    [Theory]
    [InlineData(null, 4, 8, 4)]
    [InlineData(1, 4, 8, 1)]
    [InlineData(2, 1, 8, 2)]
    [InlineData(3, 1, 8, 1)]
    [InlineData(4, 1, 2, 2)]
    [InlineData(null, 4, 0, 1)]
    public void The_samples_are_the_stored_choice_else_the_default_within_the_drivers_limit(int? stored, int defaultSamples, int maxSamples, int samples)
    {
        var store = new MemoryKeyValueStore();
        if (stored is { } value)
        {
            store.SetInt(StoreKeys.AntiAliasing, value);
        }

        Assert.Equal(samples, new AntiAliasingChoice(defaultSamples, maxSamples).Samples(store));
    }

    /// <summary>
    /// The last level drawn through a 4x framebuffer and resolved into the window: a turned cube's edge gets colours
    /// between its two sides that a single sample cannot have, and the framebuffer's work allocates nothing a frame
    /// (the drawing's own bytes are the render benchmark's to meter, in a Release build).
    /// </summary>
    [Fact]
    public void A_multisampled_frame_resolves_into_the_window_with_smoothed_edges_and_allocates_nothing()
    {
        using var window = InProcessWindow.Open(1280, 720, "Tricube anti-aliasing check", WindowHost.WindowFlags(autoplay: true));
        var gl = GraphicsLibrary.TryOpen(out var problem);
        Assert.True(gl is not null, problem);
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { ScreenSize = new Vector2(1280, 720), Seed = 3 });
        ProgressSeed.Apply(host.Store, "Normal", 45, 0);
        host.LoadScene(GameScene.Name);
        host.Step(120);
        using var renderer = RaylibRenderer.Create(new RendererOptions(), new MemoryLog());
        using var target = new MultisampledTarget(gl!);
        var single = Colours(renderer, host, target, 1, out _);
        var smoothed = Colours(renderer, host, target, 4, out var allocated);

        // Multisampling shades each pixel once, at its centre, so only the pixels along edges differ.
        var changed = single.Zip(smoothed).Count(static pair => pair.First != pair.Second);
        Assert.Equal(0, allocated);
        Assert.InRange(changed, single.Length / 200, single.Length / 4);
    }

    /// <summary>Draws 60 frames at that many samples and reads the last back: the colours of the block's middle.</summary>
    private static uint[] Colours(RaylibRenderer renderer, HeadlessHost host, MultisampledTarget target, int samples, out long allocated)
    {
        allocated = 0;
        var colours = new List<uint>();
        for (var frame = 0; frame < 60; frame++)
        {
            Raylib.BeginDrawing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var began = target.Begin(samples);
            var between = GC.GetAllocatedBytesForCurrentThread();
            Raylib.ClearBackground(Color.Black);
            renderer.Draw(host.Runtime);
            var drawn = GC.GetAllocatedBytesForCurrentThread();
            target.Resolve();
            allocated += frame >= 10 ? between - before + GC.GetAllocatedBytesForCurrentThread() - drawn : 0;
            Assert.True(began);
            if (frame == 59)
            {
                var image = Raylib.LoadImageFromScreen();
                try
                {
                    for (var y = 200; y < 520; y++)
                    {
                        for (var x = 440; x < 840; x++)
                        {
                            var c = Raylib.GetImageColor(image, x, y);
                            colours.Add(c.R | ((uint)c.G << 8) | ((uint)c.B << 16));
                        }
                    }
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }

            Raylib.EndDrawing();
        }

        return [.. colours];
    }
}
