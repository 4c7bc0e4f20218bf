using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Platform;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Startup;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Window;

/// <summary>The game in a window: real frame time and input in, a frame drawn after every step, sound out.</summary>
internal sealed class WindowHost
{
    private const int WindowIconSize = 64;

    private static readonly Color Backdrop = new(12, 16, 48, 255);

    private readonly LaunchOptions options;
    private readonly string dataFolder;
    private readonly ILog log;
    private readonly IKeyValueStore store;
    private readonly RaylibInput input = new();
    private readonly WindowPlacementKeeper placement;
    private AntiAliasingChoice? antiAliasing;
    private MultisampledTarget? target;

    private WindowHost(LaunchOptions options, string dataFolder, IKeyValueStore store, ILog log, WindowPlacementKeeper placement)
    {
        this.options = options;
        this.dataFolder = dataFolder;
        this.store = store;
        this.log = log;
        this.placement = placement;
    }

    public static int Run(LaunchOptions options, string dataFolder, IKeyValueStore store, ILog log)
    {
        // Glyphs and pictures are made on workers while the window opens; only their uploads need the window. What the
        // workers threw away while making the pixels goes back before the textures take their room, while the window opens.
        var assets = RendererAssets.Start(options.FontDirectory, log, whenMade: FreedMemory.Return);
        RaylibLog.Install(log, options.Verbose);
        if (!options.Verbose)
        {
            AlsaErrors.Silence();
        }

        var audio = RaylibAudio.Open(log);
        try
        {
            var start = new WindowStart(options, WindowPlacementStore.Read(store, log));

            // The first scene builds on a worker while the window opens; nothing else touches the runtime or the store meanwhile.
            var building = Task.Run(() => OpenFirstScene(options, start.OpeningSize, store, audio, log));
            var icon = Task.Run(() => IconArt.Paint(WindowIconSize));
            var started = OpenWindow(options, start, icon);
            var runtime = building.GetAwaiter().GetResult();
            if (started is not { } placed)
            {
                Console.Error.WriteLine(DisplayCheck.WindowFailedMessage);
                return DesktopProgram.Failed;
            }

            try
            {
                var host = new WindowHost(options, dataFolder, store, log, new WindowPlacementKeeper(store, placed));
                return host.Play(runtime, assets) ? 0 : DesktopProgram.Failed;
            }
            finally
            {
                Raylib.CloseWindow();
                if (options.ReportPeakMemory)
                {
                    Console.WriteLine($"peak-memory-kb {Process.GetCurrentProcess().PeakWorkingSet64 / 1024}");
                }
            }
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static Runtime OpenFirstScene(LaunchOptions options, WindowSize size, IKeyValueStore store, IAudioOut audio, ILog log)
    {
        var runtime = new Runtime(TricubeGame.Module, new RuntimeServices(store, audio, GameStart.AppServices(log), log, GameStart.Seed(options, log)));
        GameStart.ApplySettings(store, log);
        runtime.SetScreenSize(new Vector2(size.Width, size.Height));
        GameStart.OpenFirstScene(runtime, options);
        return runtime;
    }

    /// <summary>
    /// Resizable; synced to the display, except for the bot, which plays as fast as the machine draws. Not multisampled:
    /// anti-aliasing is a framebuffer of its own, so that it suits the renderer found and can change while playing.
    /// </summary>
    internal static ConfigFlags WindowFlags(bool autoplay) =>
        ConfigFlags.ResizableWindow | (autoplay ? 0 : ConfigFlags.VSyncHint);

    /// <summary>Opens the window and puts it where it belongs; null when no window could be opened.</summary>
    private static WindowPlacement? OpenWindow(LaunchOptions options, WindowStart start, Task<RgbaImage> icon)
    {
        Raylib.SetConfigFlags(WindowFlags(options.Autoplay));
        RaylibStrings.InitWindow(start.OpeningSize.Width, start.OpeningSize.Height, "Tricube");
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        RaylibImages.SetWindowIcon(icon.GetAwaiter().GetResult());
        Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Autoplay ? 0 : TargetFrameRate());
        var opened = RaylibWindow.Observe().Bounds;
        var placement = start.Place(RaylibWindow.Monitors(), opened);
        RaylibWindow.Apply(placement, opened);
        return placement;
    }

    /// <summary>Plays until the window closes, the game quits or the frames run out; false when the last screenshot failed.</summary>
    private bool Play(Runtime runtime, RendererAssets assets)
    {
        bool lastScreenshotWritten;

        assets.WaitUntilMade();
        StartAntiAliasing();
        using (var renderer = RaylibRenderer.Create(new RendererOptions(options.FontDirectory), assets, log))
        {
            // The driver holds the uploaded pixels now; their managed copies go back before the first frame adds its own.
            FreedMemory.Return();
            lastScreenshotWritten = Loop(runtime, renderer);
        }

        target?.Dispose();
        runtime.Shutdown();
        return lastScreenshotWritten;
    }

    private void StartAntiAliasing()
    {
        if (GraphicsLibrary.TryOpen(out var problem) is not { } gl)
        {
            log.Warn($"Anti-aliasing is off: the GL library could not be asked for a multisampled framebuffer ({problem}).");
            return;
        }

        var renderer = gl.Renderer;
        antiAliasing = new AntiAliasingChoice(options.Multisampling ?? AntiAliasingChoice.DefaultFor(renderer), gl.MaxSamples);
        target = new MultisampledTarget(gl);
        TricubeGame.Settings = TricubeGame.Settings with { AntiAliasingDefault = antiAliasing.Default };
        log.Info($"GL renderer {renderer}: {antiAliasing.Samples(store)} samples a pixel (by default {antiAliasing.Default}).");
    }

    private bool Loop(Runtime runtime, RaylibRenderer renderer)
    {
        var fps = options.ShowFps ? new FpsOverlay() : null;
        var bot = AutoplayPilot.Create(options, Console.Out);
        var report = options.ReportFrames ? new FrameReport() : null;
        using var end = new RunEnd(options, bot);
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !end.Reached(frames, runtime.App))
        {
            placement.Observe(RaylibWindow.Observe(), Raylib.GetTime());
            fps?.Keep(runtime);
            var snapshot = input.Read(bot?.Next(runtime));
            if (input.FullscreenToggleRequested)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            runtime.Step(Raylib.GetFrameTime(), snapshot);
            Draw(runtime, renderer, input.ScreenshotRequested ? Screenshots.NextFreePath(dataFolder) : null);
            report?.FrameShown();
            frames++;
            if (frames == 1)
            {
                AfterFirstFrame();
            }
        }

        placement.Finish(RaylibWindow.Observe(), Raylib.GetTime());
        report?.Print(Console.Out);
        return options.Screenshot is not { } last || Draw(runtime, renderer, last);
    }

    /// <summary>Draws a frame, and saves it when a path is given; false when that failed.</summary>
    private bool Draw(Runtime runtime, RaylibRenderer renderer, string? screenshotPath)
    {
        var written = true;
        Raylib.BeginDrawing();
        if (antiAliasing is not null && target is not null && !target.Begin(antiAliasing.Samples(store)))
        {
            log.Warn("The driver refused a multisampled framebuffer; anti-aliasing is off for this run.");
            antiAliasing = null;
        }

        Raylib.ClearBackground(Backdrop);
        renderer.Draw(runtime);
        target?.Resolve();
        if (screenshotPath is not null)
        {
            written = Screenshots.Write(screenshotPath, out var problem);
            if (written)
            {
                Console.WriteLine($"Screenshot saved to {screenshotPath}");
            }
            else
            {
                log.Error($"The screenshot could not be written to {screenshotPath}: {problem}");
            }
        }

        ScreenshotKey.KeepFromRaylib();
        Raylib.EndDrawing();
        return written;
    }

    /// <summary>The monitor's rate, so that a display without vsync (a virtual one) does not spin the loop flat out.</summary>
    private static int TargetFrameRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }

    private void AfterFirstFrame()
    {
        if (options.ReportFirstFrame)
        {
            ReportFirstFrame();
        }

        // What else is garbage by now goes back too; the player is looking at the first screen by then, so no frame waits for it.
        FreedMemory.ReturnInBackground();
    }

    private static void ReportFirstFrame()
    {
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms {elapsed.TotalMilliseconds:F0}");
    }
}
