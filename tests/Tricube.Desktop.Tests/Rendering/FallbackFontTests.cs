using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>A font folder with nothing usable in it: the program still draws its captions, in Raylib's own font.</summary>
public sealed class FallbackFontTests
{
    [Fact]
    public void With_no_usable_font_the_captions_come_out_in_Raylibs_font_after_one_warning()
    {
        using var data = new TempFolder();
        var fonts = Directory.CreateDirectory(data.File("fonts")).FullName;
        File.WriteAllText(Path.Combine(fonts, "empty.ttf"), "");
        var shot = data.File("fallback.png");

        var run = ProgramRunner.Run("--data-dir", data.Path, "--font-dir", fonts, "--scene", ShowcaseScene.Name, "--window", "1280x720", "--frames", "5", "--screenshot", shot);

        Assert.Equal(0, run.ExitCode);
        var warnings = run.Errors.Split('\n').Count(line => line.Contains("built-in font", StringComparison.Ordinal));
        Assert.Equal(1, warnings);

        // The menu card's captions, white on the dark card, right of the screen's middle.
        var image = PngImage.Load(shot);
        var white = 0;
        for (var y = 150; y < 420; y++)
        {
            for (var x = 560; x < 960; x++)
            {
                var c = image[x, y];
                white += c.R > 215 && c.G > 215 && c.B > 215 ? 1 : 0;
            }
        }

        Assert.True(white > 2000, $"{white} white caption pixels on the card");
    }
}
