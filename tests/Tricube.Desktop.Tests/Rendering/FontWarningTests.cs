/*
 * Runs the program for three frames of the showcase scene with a font folder the test has filled,
 * then counts the warning lines in its error output. The folder holds either one Latin font copied
 * from the machine or nothing, and each case expects its own text in the single warning.
 */
using Tricube.Desktop.Rendering;
using Tricube.Engine.Services;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>A machine short of fonts hears about it once, in the line that says what to do, however much text is drawn.</summary>
public sealed class FontWarningTests
{
    public static TheoryData<bool, string> FontFolders => new()
    {
        { true, GlyphAtlasBuilder.MissingJapanesePackage },
        { false, "No usable font file was found" },
    };

    [Theory]
    [MemberData(nameof(FontFolders))]
    public void Drawing_every_caption_of_the_showcase_warns_once(bool withLatinFont, string warning)
    {
        using var fonts = new TempFolder();
        if (withLatinFont)
        {
            // The case needs a Latin font on the machine that runs the test.
            var latin = FontFiles.Find(null, new MemoryLog()).Latin!;
            File.Copy(latin, fonts.File(Path.GetFileName(latin)));
        }

        using var data = new TempFolder();
        var run = ProgramRunner.Run("--data-dir", data.Path, "--scene", ShowcaseScene.Name, "--frames", "3", "--font-dir", fonts.Path);

        Assert.Equal(0, run.ExitCode);
        var warnings = run.Errors.Split('\n', StringSplitOptions.TrimEntries).Where(IsWarning).ToList();
        // A warning repeated for each caption or frame would make this list longer than one.
        Assert.Single(warnings);
        Assert.Contains(warning, warnings[0], StringComparison.Ordinal);
    }

    private static bool IsWarning(string line) => line.StartsWith("[warning]", StringComparison.Ordinal);
}
