/*
 * Turns the command line into a LaunchOptions, or into an exit code when there is nothing to
 * launch. The constructor ties a parser or validator to the options that need one and registers
 * them all on the root command; the option fields then serve as the keys by which values are
 * looked up. Run parses first, which collects every problem without starting anything, and stops
 * there on an error or on --version. Otherwise it invokes the result, which prints the help or
 * calls Read and passes its LaunchOptions to the caller's launch function.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Tricube.Desktop.Window;
using Tricube.Game.Core;

namespace Tricube.Desktop.Startup;

/// <summary>The program's options: parses them, answers --help and --version, and hands the rest to the launcher.</summary>
public sealed class ProgramOptions
{
    public const int BadUsage = 2;
    /// <summary>
    /// LastPlayedLevel counts from 0 and --level from 1, so a last level of 44 makes 45 levels, the
    /// upper bound that --level accepts.
    /// </summary>
    public const int LevelCount = GameLoop.LastPlayedLevel + 1;

    /// <summary>
    /// The help text of --difficulty and the "Normal" fallback in ReadAutoplay spell these names
    /// out again, so a renamed difficulty has to change there too.
    /// </summary>
    private static readonly string[] Difficulties = ["Easy", "Normal", "Hard"];

    private readonly IReadOnlyCollection<string> scenes;
    private readonly RootCommand root = new("Tricube: turn the block of picture cubes and clear it three alike at a time.");
    private readonly Option<string?> dataDirectory = new("--data-dir") { Description = "Folder for the save file and screenshots (default: the user's data folder)", HelpName = "DIR" };
    /// <summary>
    /// The type is nullable so that an option left out reads as null, which differs from a given
    /// seed of 0.
    /// </summary>
    private readonly Option<ulong?> seed = new("--seed") { Description = "Seed of the game's random numbers", HelpName = "N" };
    private readonly Option<WindowSize?> window = new("--window") { Description = $"Window size in pixels for this run, from {WindowSize.Minimum} to {WindowSize.Maximum} (default: the window as you left it, else {WindowSize.Default})", HelpName = "WxH" };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start this run in borderless fullscreen (F11 or Alt+Enter toggles it; the game remembers which you left it in)" };
    private readonly Option<bool> fps = new("--fps") { Description = "Show the frame rate" };
    private readonly Option<string?> scene = new("--scene") { Description = "Open this scene instead of the first one", HelpName = "NAME" };
    private readonly Option<int?> frames = new("--frames") { Description = "Quit after this many frames", HelpName = "N" };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Write the last frame as a PNG file before quitting", HelpName = "PATH" };
    private readonly Option<bool> headless = new("--headless") { Description = "No window: run --frames frames at 1/60 s on the real save file, silent" };
    private readonly Option<string?> fontDirectory = new("--font-dir") { Description = "Folder to load the caption fonts from", HelpName = "DIR" };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Log more than warnings and errors" };
    private readonly Option<string?> difficulty = new("--difficulty") { Description = "Development: store this difficulty before the first scene; with --autoplay, the difficulty the bot picks (default Normal)", HelpName = "Easy|Normal|Hard" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "The bot plays from the first screen through every level, as fast as it can, printing a line per level; on a fresh in-memory save unless --data-dir is given" };
    private readonly Option<int?> level = new("--level") { Description = $"Development: select level N (1 to {LevelCount}, as the player counts) and unlock it", HelpName = "N" };
    /// <summary>
    /// The range 0 to 6 stands in the description, in HelpName and in the constructor's WholeNumber
    /// call; a new language has to change all three.
    /// </summary>
    private readonly Option<int?> language = new("--language") { Description = "Development: store the language (0 English, 1 Japanese, 2 Spanish, 3 German, 4 Hungarian, 5 French, 6 Italian)", HelpName = "0..6" };
    private readonly Option<string?> tool = new("--tool") { Description = "Run a developer tool in the current folder and exit: character-table lists the distinct characters of Latin_in.txt into out.txt; icon writes the game's icon at the icon theme's sizes under hicolor/", HelpName = "NAME" };
    private readonly Option<int?> msaa = new("--msaa") { Description = "Anti-aliasing for this run when none is chosen in the options: off, 2x or 4x (default: off on a software renderer, 4x on a graphics card)", HelpName = "off|2x|4x" };
    /// <summary>
    /// Hidden keeps an option out of the --help listing; it is parsed and read like the others.
    /// </summary>
    private readonly Option<bool> reportFirstFrame = new("--report-first-frame") { Hidden = true };
    private readonly Option<bool> reportPeakMemory = new("--report-peak-memory") { Hidden = true };
    private readonly Option<bool> reportFrames = new("--report-frames") { Hidden = true };
    private readonly Option<bool> version = new("--version") { Description = "Show the version" };

    public ProgramOptions(IEnumerable<string> sceneNames)
    {
        // Copied once, so the sequence is not enumerated again and later changes to the caller's
        // collection do not alter which scenes are accepted.
        scenes = [.. sceneNames];
        // A custom parser makes the value from the raw text and words its own error, whereas a
        // validator only judges an option already given. WindowSize needs the parser, since the
        // library has no conversion for it.
        window.CustomParser = ParseWindowSize;
        difficulty.AcceptOnlyFromAmong(Difficulties);
        tool.AcceptOnlyFromAmong(ToolRun.Names);
        scene.Validators.Add(ValidateScene);
        screenshot.Validators.Add(ValidateScreenshotPath);
        dataDirectory.Validators.Add(ValidateFolder);
        fontDirectory.Validators.Add(ValidateFolder);
        seed.CustomParser = ParseSeed;
        msaa.CustomParser = ParseMultisampling;
        // An upper bound of int.MaxValue tells WholeNumber to word its error as "at least 1", with
        // no upper limit.
        frames.CustomParser = WholeNumber(frames.Name, 1, int.MaxValue);
        level.CustomParser = WholeNumber(level.Name, 1, LevelCount);
        language.CustomParser = WholeNumber(language.Name, 0, 6);
        root.Validators.Add(ValidateCombination);
        // RootCommand brings its own --version option. It goes before ours is added, so that a
        // single option answers to the name and Run can print Version itself.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        // The parser knows only the options added here: a new field missing from this list would
        // have its name refused on the command line. It also needs a line in ReadPlay to reach the
        // launcher.
        foreach (var option in new Option[]
        {
            dataDirectory, seed, window, fullscreen, fps, scene, frames, screenshot, headless, fontDirectory, verbose,
            difficulty, autoplay, level, language, tool, msaa, reportFirstFrame, reportPeakMemory, reportFrames, version,
        })
        {
            root.Options.Add(option);
        }
    }

    /// <summary>
    /// Parses <paramref name="args"/>; --help and --version print and return 0, a bad option prints what is wrong and
    /// the usage to <paramref name="error"/> and returns <see cref="BadUsage"/>, anything else runs <paramref name="launch"/>.
    /// </summary>
    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<LaunchOptions, int> launch)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors)
            {
                error.WriteLine(problem.Message);
            }

            error.WriteLine();
            // Parsing --help afresh and invoking it prints the usage. Both writers are set to
            // error, so output stays empty after a bad command line.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return BadUsage;
        }

        // Comes after the error check, so "--version --frames 0" reports the bad frame count. It
        // comes before Invoke, so --version wins when --help is given as well.
        if (parsed.GetValue(version))
        {
            output.WriteLine(Version);
            return 0;
        }

        // The action can be set after parsing because it is looked up on the command only at
        // Invoke. With --help the help option's own action runs instead, and launch is not called.
        root.SetAction(result => launch(Read(result)));
        // With the default handler off, an exception thrown by launch reaches Run's caller instead
        // of being printed and turned into an exit code by the library.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>This program's version, such as "0.1.0" (Directory.Build.props).</summary>
    public static string Version =>
        typeof(ProgramOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>
    /// The text as typed, before any conversion. It gives a string even when no token came, so
    /// callers can quote it in their messages without a check.
    /// </summary>
    private static string TokenOf(SymbolResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>
    /// Builds a parser for one option, with both bounds inclusive. For --language, "6" passes,
    /// while "7" parses but lies past the maximum and is refused. Text that overflows an int fails
    /// TryParse and gets the same message. The null returned after AddError is not launched with,
    /// since Run stops on any error.
    /// </summary>
    private static Func<ArgumentResult, int?> WholeNumber(string name, int minimum, int maximum) => result =>
    {
        var text = TokenOf(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= minimum && value <= maximum)
        {
            return value;
        }

        result.AddError(maximum == int.MaxValue
            ? $"{name} must be a whole number of at least {minimum}, not '{text}'."
            : $"{name} must be a whole number from {minimum} to {maximum}, not '{text}'.");
        return null;
    };

    /// <summary>
    /// NumberStyles.None takes digits alone, so "-1", "+1" and " 1" are refused, as is a number too
    /// large for a ulong.
    /// </summary>
    private static ulong? ParseSeed(ArgumentResult result)
    {
        var text = TokenOf(result);
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        result.AddError($"--seed must be a whole number from 0 to {ulong.MaxValue}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// "off" gives 1 sample, not null: null in LaunchOptions means the option was not given and
    /// leaves the choice to the machine's default.
    /// </summary>
    private static int? ParseMultisampling(ArgumentResult result)
    {
        var text = TokenOf(result);
        if (AntiAliasingChoice.TryParse(text) is { } samples)
        {
            return samples;
        }

        result.AddError($"--msaa wants off, 2x or 4x, not '{text}'.");
        return null;
    }

    private static WindowSize? ParseWindowSize(ArgumentResult result)
    {
        var text = TokenOf(result);
        var parts = text.Split('x', 'X');
        // The length is tested first, so parts[1] is read only when it exists: "1280x720" gives
        // two parts, "1280x720x2" three and is refused. The "is var size" pattern matches whatever
        // it is given and only names the value for the range check, where "800x449" fails for
        // being one pixel below the minimum height.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && new WindowSize(width, height) is var size
            && size.IsWithin(WindowSize.Minimum, WindowSize.Maximum))
        {
            return size;
        }

        result.AddError($"--window wants WIDTHxHEIGHT of at least {WindowSize.Minimum} and at most {WindowSize.Maximum}, such as {WindowSize.Default}; '{text}' is not that.");
        return null;
    }

    /// <summary>
    /// Judges the name alone, in any letter case, so "shot.PNG" passes; whether the path can be
    /// written is not tested here.
    /// </summary>
    private void ValidateScreenshotPath(OptionResult result)
    {
        if (result.GetValue(screenshot) is { } path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            result.AddError($"--screenshot writes a PNG file, so its name must end in .png: '{path}'.");
        }
    }

    private static void ValidateFolder(OptionResult result)
    {
        var text = TokenOf(result);
        // Blank text is turned away before Path.GetFullPath, which throws on an empty path. The
        // full path matters to NoFolderAt, which climbs from parent to parent up to the root.
        if (string.IsNullOrWhiteSpace(text))
        {
            result.AddError($"{result.Option.Name} wants the name of a folder; '{text}' is not one.");
        }
        else if (NoFolderAt(result.Option.Name, Path.GetFullPath(text)) is { } problem)
        {
            result.AddError(problem);
        }
    }

    /// <summary>Why no folder can be had at the path: it, or the nearest of its parents that is there, is a file or a link to no folder; null when one can.</summary>
    private static string? NoFolderAt(string option, string path)
    {
        // A folder that is missing is fine as long as the nearest existing place above it is a
        // folder. For /a/b/c with only /a there, c and b are passed over and /a ends the search
        // with null; were /a/b a file, the message would name it.
        for (var place = path; place is not null; place = Path.GetDirectoryName(place))
        {
            if (Directory.Exists(place))
            {
                return null;
            }

            // Directory.Exists follows links, so a link seen here leads to a file or to nothing.
            // It has to be caught before File.Exists, which would call the first a plain file and
            // miss the second, letting the loop climb on and accept the path.
            if (new FileInfo(place).LinkTarget is { } target)
            {
                return $"{option} wants a folder, and '{place}' is a link to '{target}', which is not a folder.";
            }

            if (File.Exists(place))
            {
                return $"{option} wants a folder, and '{place}' is a file.";
            }
        }

        return null;
    }

    /// <summary>
    /// Names must match exactly, letter case included; the error lists the known scenes to choose
    /// from.
    /// </summary>
    private void ValidateScene(OptionResult result)
    {
        if (result.GetValue(scene) is { } name && !scenes.Contains(name))
        {
            result.AddError($"There is no scene named '{name}'. Scenes: {string.Join(", ", scenes)}.");
        }
    }

    // Only whether --frames and --screenshot are given matters here: reading a value that failed its own check would throw.
    private void ValidateCombination(CommandResult result)
    {
        // Without --frames, RunEnd compares the frame count with long.MaxValue, so a headless run
        // needs the bot to bring it to an end.
        if (result.GetValue(headless) && result.GetResult(frames) is null && !result.GetValue(autoplay))
        {
            result.AddError("--headless needs --frames N or --autoplay: with no window nothing else ends the run.");
        }

        if (result.GetValue(headless) && result.GetResult(screenshot) is not null)
        {
            result.AddError("--screenshot needs a window; it cannot be used with --headless.");
        }
    }

    /// <summary>
    /// Called only from the action set in Run, after the error check, so no value read here failed
    /// its parser. "--autoplay --difficulty Hard" gives AutoplayDifficulty "Hard" and Difficulty
    /// null; without --autoplay, Difficulty is "Hard" and AutoplayDifficulty keeps its default.
    /// </summary>
    private LaunchOptions Read(ParseResult result) => result.GetValue(autoplay) ? ReadAutoplay(result) : ReadPlay(result);

    // The bot picks the difficulty in the menus, so it is not stored beforehand.
    private LaunchOptions ReadAutoplay(ParseResult result) => ReadPlay(result) with
    {
        Autoplay = true,
        AutoplayDifficulty = result.GetValue(difficulty) ?? "Normal",
        Difficulty = null,
    };

    /// <summary>
    /// An option not given reads as its type's default, null or false, which LaunchOptions takes as
    /// not asked for. Autoplay is left unset here, since ReadAutoplay lays it over this result.
    /// </summary>
    private LaunchOptions ReadPlay(ParseResult result) => new()
    {
        DataDirectory = result.GetValue(dataDirectory),
        Seed = result.GetValue(seed),
        Window = result.GetValue(window),
        Fullscreen = result.GetValue(fullscreen),
        ShowFps = result.GetValue(fps),
        Scene = result.GetValue(scene),
        Frames = result.GetValue(frames),
        Screenshot = result.GetValue(screenshot),
        Headless = result.GetValue(headless),
        FontDirectory = result.GetValue(fontDirectory),
        Verbose = result.GetValue(verbose),
        Difficulty = result.GetValue(difficulty),
        Level = result.GetValue(level),
        Language = result.GetValue(language),
        Tool = result.GetValue(tool),
        Multisampling = result.GetValue(msaa),
        ReportFirstFrame = result.GetValue(reportFirstFrame),
        ReportPeakMemory = result.GetValue(reportPeakMemory),
        ReportFrames = result.GetValue(reportFrames),
    };
}
