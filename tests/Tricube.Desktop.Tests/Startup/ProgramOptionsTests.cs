/*
 * Checks how a command line is turned into launch options, or refused with a message and the usage
 * text. Every test goes through ProgramOptions.Run, which gets the arguments, two writers and a
 * function that launches the program. The tests pass a function of their own, so nothing really
 * starts: Parse notes the options it was called with and gathers the exit code and both texts into
 * a ParseRun. No options noted means the command line never got as far as a launch.
 */
using Tricube.Desktop.Startup;
namespace Tricube.Desktop.Tests.Startup;

public class ProgramOptionsTests
{
    /// <summary>
    /// The parser is told the scene names, so this short made-up list is what its message about an
    /// unknown scene must print.
    /// </summary>
    private static readonly string[] Scenes = ["Language", "Game", "InputCheck"];

    /// <summary>
    /// Each row holds arguments and a piece of the message they must cause. A size that cannot be
    /// read, such as 1280 or -5x700, gets the message about the form, while a readable one such as
    /// 640x360 or 16385x720 gets the one about the limits. Some rows are sound options in a bad
    /// combination, such as --headless without --frames.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--window", "1280"], "--window wants WIDTHxHEIGHT" },
        { ["--window", "640x360"], "at least 800x450" },
        { ["--window", "-5x700"], "--window wants WIDTHxHEIGHT" },
        { ["--window", "16385x720"], "at most 16384x16384" },
        { ["--window", "1280x70000"], "at most 16384x16384" },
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

    /// <summary>Each numeric option with values out of its range, not numbers, and beyond what an int or a ulong holds.</summary>
    private static readonly (string Option, string[] Values)[] BadNumbers =
    [
        ("--frames", ["0", "-5", "abc", "", "1.5", "2147483648", "99999999999999999999"]),
        ("--level", ["0", "46", "-5", "abc", "", "2147483648"]),
        ("--language", ["7", "-5", "abc", "", "2147483648"]),
        ("--seed", ["-5", "abc", "", "1e3", "18446744073709551616"]),
        ("--window", ["0x0", "-5x720", "abcx720", "1280x", "x720", "16385x720", "1280x16385", "65536x720", "70000x700", "2147483648x720"]),
    ];

    /// <summary>The other options a bad number can stand beside; the combination checks read the numbers too.</summary>
    private static readonly string[][] Companions = [[], ["--headless"], ["--headless", "--autoplay"], ["--headless", "--frames", "3"], ["--screenshot", "a.png"]];

    /// <summary>
    /// Puts each bad number behind each set of companions, for example --headless --frames 3
    /// --level 46. That gives 158 cases: 28 for --frames, 30 for --level, 25 each for --language
    /// and --seed, and 50 for --window.
    /// </summary>
    public static TheoryData<string[], string> BadNumbersBesideOtherOptions
    {
        get
        {
            var cases = new TheoryData<string[], string>();
            foreach (var (option, values) in BadNumbers)
            {
                foreach (var value in values)
                {
                    // A set that already has the option is left out, as the option would then be
                    // given twice. This only affects --frames, which keeps four of the five sets.
                    foreach (var companions in Companions.Where(c => !c.Contains(option)))
                    {
                        // Only the option's name and a space are expected, since the wording after
                        // it differs from option to option.
                        cases.Add([.. companions, option, value], $"{option} ");
                    }
                }
            }

            return cases;
        }
    }

    /// <summary>
    /// The rows also pin down the limits, which are themselves allowed: 800x450, 16384x16384, level
    /// 45, language 0 and the largest ulong as seed. Upper case is accepted in 800X450, .PNG, OFF
    /// and 4X. Multisampling off is stored as 1. With --autoplay a difficulty goes into
    /// AutoplayDifficulty and Difficulty stays unset, and --headless no longer needs --frames.
    /// </summary>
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
        { ["--window", "16384x16384"], new LaunchOptions { Window = WindowSize.Maximum } },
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
        // The launch function was not called, so a refused command line cannot have opened a
        // window or touched a save file.
        Assert.Null(run.Launched);
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
        // All of the complaint goes to the error writer, so a script reading the normal output
        // gets nothing it could mistake for a result.
        Assert.Empty(run.Output);
    }

    /// <summary>
    /// Whichever check runs first, the number itself must be blamed. A combination check that took
    /// an unreadable number for a missing one would send the user after the wrong problem.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadNumbersBesideOtherOptions))]
    public void A_bad_number_is_refused_with_its_option_named_whatever_stands_beside_it(string[] args, string problem)
    {
        var run = Parse(args);

        Assert.Equal(ProgramOptions.BadUsage, run.ExitCode);
        Assert.Null(run.Launched);
        Assert.Contains(problem, run.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// With "inside" the path leads through the file, and with nothing below it the path is the
    /// file itself. Either way the message must name the file, the part of the path that is in the
    /// way.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "inside")]
    [InlineData("--font-dir", "")]
    public void A_folder_option_naming_a_file_or_a_place_inside_one_is_refused(string option, string below)
    {
        using var data = new TempFolder();
        var file = data.File("file");
        File.WriteAllText(file, "");
        var path = below.Length == 0 ? file : Path.Combine(file, below);

        // The other options are good ones, so the folder is the only reason to refuse.
        var run = Parse([option, path, "--headless", "--frames", "1"]);

        Assert.Equal(ProgramOptions.BadUsage, run.ExitCode);
        Assert.Null(run.Launched);
        Assert.Contains($"{option} wants a folder, and '{file}' is a file.", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_is_a_link_to_nothing_is_refused()
    {
        using var data = new TempFolder();
        var link = data.File("link");
        // The target is never created. A plain test for existence could take such a link for a
        // folder yet to be made, so the message names both the link and where it leads.
        File.CreateSymbolicLink(link, data.File("gone"));

        var run = Parse(["--data-dir", link]);

        Assert.Equal(ProgramOptions.BadUsage, run.ExitCode);
        Assert.Contains($"--data-dir wants a folder, and '{link}' is a link to '{data.File("gone")}', which is not a folder.", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void A_good_command_line_launches_with_what_it_says(string[] args, LaunchOptions expected)
    {
        var run = Parse(args);

        Assert.Equal(0, run.ExitCode);
        // Equal compares the options by value, so a property changed by the wrong option fails the
        // test as well as a missing one.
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
        // The option is accepted, as the good command lines show, but the help text does not list
        // it.
        Assert.DoesNotContain("--report-first-frame", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_launcher_exit_code_is_the_program_exit_code()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        // The launch function returns 1 in place of a failed run, and Run must hand that on, not
        // replace it with 0 for a good command line.
        var code = new ProgramOptions(Scenes).Run(["--frames", "2"], output, errors, _ => 1);

        Assert.Equal(1, code);
    }

    /// <summary>
    /// Runs the parser with a launch function that only keeps its options and returns 0, so an exit
    /// code other than 0 comes from the parser itself.
    /// </summary>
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

    /// <summary>
    /// What one call of Run left behind; Launched is null when the launch function was not called.
    /// </summary>
    private sealed record ParseRun(int ExitCode, LaunchOptions? Launched, string Output, string Errors);
}
