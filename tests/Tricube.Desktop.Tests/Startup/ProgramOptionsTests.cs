using Tricube.Desktop.Startup;
namespace Tricube.Desktop.Tests.Startup;

public class ProgramOptionsTests
{
    private static readonly string[] Scenes = ["Language", "Game", "InputCheck"];

    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--window", "1280"], "--window wants WIDTHxHEIGHT" },
        { ["--window", "640x360"], "at least 800x450" },
        { ["--window", "-5x700"], "--window wants WIDTHxHEIGHT" },
        { ["--seed", "minus"], "--seed must be a whole number from 0 to 18446744073709551615, not 'minus'." },
        { ["--seed", "-1"], "--seed must be a whole number" },
        { ["--frames", "0"], "--frames must be a whole number of at least 1, not '0'." },
        { ["--frames", "x"], "--frames must be a whole number of at least 1, not 'x'." },
        { ["--level", "0"], "--level must be a whole number from 1 to 45, not '0'." },
        { ["--level", "46"], "--level must be a whole number from 1 to 45" },
        { ["--level", "3.5"], "--level must be a whole number from 1 to 45" },
        { ["--language", "7"], "--language must be a whole number from 0 to 6, not '7'." },
        { ["--language", "-1"], "--language must be a whole number from 0 to 6" },
        { ["--difficulty", "Extreme"], "Extreme" },
        { ["--scene", "Nowhere"], "There is no scene named 'Nowhere'. Scenes: Language, Game, InputCheck." },
        { ["--headless"], "--headless needs --frames N" },
        { ["--headless", "--frames", "3", "--screenshot", "a.png"], "--screenshot needs a window" },
        { ["--screenshot", "shot.jpg"], "must end in .png" },
        { ["--data-dir"], "--data-dir" },
        { ["--tool", "font-check"], "'character-table'" },
        { ["--msaa", "8x"], "--msaa wants off, 2x or 4x, not '8x'." },
        { ["--msaa", "on"], "--msaa wants off, 2x or 4x, not 'on'." },
    };

    public static TheoryData<string[], LaunchOptions> GoodCommandLines => new()
    {
        { [], new LaunchOptions() },
        {
            ["--data-dir", "/tmp/x", "--seed", "18446744073709551615", "--window", "1024x768", "--fullscreen", "--fps", "--verbose"],
            new LaunchOptions { DataDirectory = "/tmp/x", Seed = ulong.MaxValue, Window = new WindowSize(1024, 768), Fullscreen = true, ShowFps = true, Verbose = true }
        },
        {
            ["--scene", "Game", "--frames", "5", "--screenshot", "out/shot.PNG", "--font-dir", "fonts"],
            new LaunchOptions { Scene = "Game", Frames = 5, Screenshot = "out/shot.PNG", FontDirectory = "fonts" }
        },
        {
            ["--headless", "--frames", "1", "--difficulty", "Hard", "--level", "45", "--language", "0"],
            new LaunchOptions { Headless = true, Frames = 1, Difficulty = "Hard", Level = 45, Language = 0 }
        },
        { ["--headless", "--autoplay"], new LaunchOptions { Headless = true, Autoplay = true } },
        {
            ["--autoplay", "--difficulty", "Hard", "--frames", "9"],
            new LaunchOptions { Autoplay = true, AutoplayDifficulty = "Hard", Frames = 9 }
        },
        { ["--report-first-frame", "--window", "800X450"], new LaunchOptions { ReportFirstFrame = true, Window = WindowSize.Minimum } },
        { ["--tool", "character-table"], new LaunchOptions { Tool = "character-table" } },
        { ["--msaa", "OFF", "--report-frames"], new LaunchOptions { Multisampling = 1, ReportFrames = true } },
        { ["--msaa", "2x"], new LaunchOptions { Multisampling = 2 } },
        { ["--msaa", "4X"], new LaunchOptions { Multisampling = 4 } },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_says_what_is_wrong_shows_the_usage_and_launches_nothing(string[] args, string message)
    {
        var run = Parse(args);

        Assert.Equal(ProgramOptions.BadUsage, run.ExitCode);
        Assert.Null(run.Launched);
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
        Assert.Empty(run.Output);
    }

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void A_good_command_line_launches_with_what_it_says(string[] args, LaunchOptions expected)
    {
        var run = Parse(args);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(expected, run.Launched);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("-h", "--scene <NAME>")]
    [InlineData("--version", "0.1.0")]
    public void Help_and_version_print_and_launch_nothing(string option, string expected)
    {
        var run = Parse([option]);

        Assert.Equal(0, run.ExitCode);
        Assert.Null(run.Launched);
        Assert.Contains(expected, run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("--report-first-frame", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_launcher_exit_code_is_the_program_exit_code()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var code = new ProgramOptions(Scenes).Run(["--frames", "2"], output, errors, _ => 1);

        Assert.Equal(1, code);
    }

    private static ParseRun Parse(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        LaunchOptions? launched = null;
        var code = new ProgramOptions(Scenes).Run(args, output, errors, options =>
        {
            launched = options;
            return 0;
        });
        return new ParseRun(code, launched, output.ToString(), errors.ToString());
    }

    private sealed record ParseRun(int ExitCode, LaunchOptions? Launched, string Output, string Errors);
}
