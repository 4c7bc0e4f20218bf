namespace Tricube.Desktop.Startup;

/// <summary>A window size in screen pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    public static readonly WindowSize Minimum = new(800, 450);

    /// <summary>
    /// The largest window asked for: the largest framebuffer common OpenGL drivers draw (16384 a side), well inside
    /// X11's 16-bit window sizes, beyond which the X server refuses the window and the process dies.
    /// </summary>
    public static readonly WindowSize Maximum = new(16384, 16384);

    public bool IsWithin(WindowSize smallest, WindowSize largest) =>
        Width >= smallest.Width && Height >= smallest.Height && Width <= largest.Width && Height <= largest.Height;

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public ulong? Seed { get; init; }

    /// <summary>The window size asked for on the command line, for this run only; null for the remembered window.</summary>
    public WindowSize? Window { get; init; }

    /// <summary>Start fullscreen, for this run only.</summary>
    public bool Fullscreen { get; init; }

    public bool ShowFps { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    public string? FontDirectory { get; init; }

    public bool Verbose { get; init; }

    public string? Difficulty { get; init; }

    /// <summary>The level as the player sees it, 1 to 45.</summary>
    public int? Level { get; init; }

    public int? Language { get; init; }

    /// <summary>The developer tool to run instead of the game.</summary>
    public string? Tool { get; init; }

    /// <summary>The bot plays instead of the mouse, from the first screen, level after level.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The difficulty the bot picks in the main menu.</summary>
    public string AutoplayDifficulty { get; init; } = "Normal";

    /// <summary>Samples a pixel for this run when the player has chosen none (1 is off), instead of the machine's default; null when not asked for.</summary>
    public int? Multisampling { get; init; }

    /// <summary>Print the milliseconds from process start to the first presented frame (for the startup benchmark).</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>Print the slowest frame, the frames over 20 ms and the processor use after the first frame when the window closes, for the benchmarks.</summary>
    public bool ReportFrames { get; init; }

    /// <summary>Print the process's peak resident memory when the window closes, for the benchmarks.</summary>
    public bool ReportPeakMemory { get; init; }
}
