/*
 * Runs the developer tools as a whole program run in a temporary folder, then judges them by exit
 * code, output text and the files left behind. The frame-rate display is tested in process
 * instead, on a headless host stepped by hand. There the overlay's Keep has to be called by the
 * test itself, around the steps and scene loads.
 */
using System.Text;
using Tricube.Desktop.Startup;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Assets;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Desktop.Tests.Startup;

/// <summary>The developer tools: --tool character-table in a folder, and the frame-rate display of --fps.</summary>
public class ToolTests
{
    [Fact]
    public void The_character_table_writes_out_txt_in_the_working_folder_with_no_display_and_says_so()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("Latin_in.txt"), "Árvíztűrő tükörfúrógép\n", Encoding.UTF8);

        var run = ProgramRunner.RunInFolder(folder.Path, "--tool", "character-table");

        Assert.True(run.ExitCode == 0, run.ToString());
        // A character is kept only where it first appears, in input order: the second "t" and the
        // three later "r"s are gone, while the space and the newline stay.
        Assert.Equal("Árvíztűő üköfúógép\n", File.ReadAllText(folder.File("out.txt")));
        Assert.Contains("out.txt", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_character_table_without_its_input_exits_1_naming_the_missing_file_and_writes_nothing()
    {
        using var folder = new TempFolder();

        var run = ProgramRunner.RunInFolder(folder.Path, "--tool", "character-table");

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Latin_in.txt", run.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(folder.File("out.txt")));
    }

    [Fact]
    public void The_icon_tool_writes_the_icon_at_every_theme_size_with_no_display()
    {
        using var folder = new TempFolder();

        var run = ProgramRunner.RunInFolder(folder.Path, "--tool", "icon");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var size in IconArt.ThemeSizes)
        {
            var icon = PngImage.Load(folder.File(ToolRun.IconPath(size)));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // Pixels is a flat run of rows at four bytes a pixel, so the centre starts at (row *
            // size + column) * 4; for size 16 that is (8 * 16 + 8) * 4 = 544.
            Assert.Equal(IconArt.Paint(size).Pixels.Skip(((size / 2 * size) + (size / 2)) * 4).Take(4), ToBytes(icon[size / 2, size / 2]));
            Assert.Equal(0, icon[0, 0].A);
        }
    }

    [Fact]
    public void The_frame_rate_display_comes_back_after_a_clearing_with_the_rate_it_showed_and_survives_scene_loads()
    {
        using var host = new HeadlessHost(TricubeGame.Module);
        host.LoadScene(SceneNames.Language);
        var overlay = new FpsOverlay();
        for (var frame = 0; frame < 40; frame++)
        {
            overlay.Keep(host.Runtime);
            host.Step();
        }

        var shown = host.Find(FrameRateDisplay.Name)!.GetComponent<FPSCounter>()!.gText!.Text;
        Assert.Equal("60.00", shown);

        // Keep runs once after the clearing and not again after the load, so the display found
        // below must come from that one call and outlast the scene change.
        DeleteAllGameObjects.Del(host.Runtime);
        host.Step();
        overlay.Keep(host.Runtime);
        host.LoadScene(SceneNames.MainMenu);
        host.Step();

        var display = host.Find(FrameRateDisplay.Name)!;
        Assert.Equal(shown, display.GetComponent<FPSCounter>()!.gText!.Text);
        Assert.True(display.GetComponent<FPSCounter>()!.Enabled);
    }

    private static byte[] ToBytes(Rgba pixel) => [pixel.R, pixel.G, pixel.B, pixel.A];
}
