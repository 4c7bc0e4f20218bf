/*
 * Runs the character table scene on real files and checks the table, the output file, the outcome
 * and the log. A test writes its input into a temporary folder, then RunTool points the static
 * Folder there, loads the scene and steps one frame, after which the results can be read.
 */
using System.Text;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Game.Tests.Tools;

public sealed class CharacterTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tricube-characters-").FullName;

    /// <summary>
    /// Rows are the reason, the input bytes and the expected table. In "héllo wörld" the second and
    /// third l and no other letter are dropped, since ö and o differ, which leaves "hélo wörd".
    /// </summary>
    public static TheoryData<string, byte[], string> Files => new()
    {
        { "a repeated letter is listed once", Encoding.UTF8.GetBytes("abca"), "abc" },
        { "an empty file gives an empty table", [], "" },
        { "line breaks are characters too", Encoding.UTF8.GetBytes("ab\r\nba\n\n"), "ab\r\n" },
        { "a character beyond the basic plane is two units", Encoding.UTF8.GetBytes("x\U0001F600x"), "x\uD83D\uDE00" },
        { "a byte-order mark names the encoding", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("héllo wörld")], "hélo wörd" },
        { "a UTF-8 mark is not a character", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes("ÁrvíztűrŐ")], "ÁrvíztűŐ" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_distinct_code_units_are_written_in_order_of_first_appearance_as_UTF8_without_a_mark(string because, byte[] input, string expected)
    {
        File.WriteAllBytes(Path.Combine(folder, CharacterTable.InputFile), input);

        using var host = RunTool();

        Assert.True(CharacterTableOutcome.Written == CharacterTable.LastOutcome, because);
        // Only the first numChars entries of the table count as its content.
        Assert.Equal(expected, new string(CharacterTable.table, 0, CharacterTable.numChars));
        Assert.Equal(new UTF8Encoding(false).GetBytes(expected), File.ReadAllBytes(OutputPath));
    }

    [Fact]
    public void More_distinct_units_than_the_table_holds_stop_the_adding_and_write_what_it_has_saying_so_once()
    {
        // The run of units must end below 0xD800, because lone surrogates cannot be written as
        // UTF-8. Writing it twice makes the overflow come up repeatedly, yet one warning is
        // expected.
        var units = Enumerable.Range(0x20, CharacterTable.Capacity + 50).Select(c => (char)c).ToArray();
        File.WriteAllText(Path.Combine(folder, CharacterTable.InputFile), new string(units) + new string(units));

        using var host = RunTool();

        Assert.Equal(CharacterTableOutcome.TableFull, CharacterTable.LastOutcome);
        Assert.Equal(new string(units, 0, CharacterTable.Capacity), File.ReadAllText(OutputPath));
        Assert.Single(((MemoryLog)host.Log).Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"more than {CharacterTable.Capacity}"));
    }

    [Fact]
    public void A_missing_input_file_is_logged_and_writes_nothing_and_the_scene_runs_on()
    {
        // An output file that already exists shows that a failed run leaves it untouched.
        File.WriteAllText(OutputPath, "kept");

        using var host = RunTool();
        host.Step(5);

        Assert.Equal(CharacterTableOutcome.InputMissing, CharacterTable.LastOutcome);
        Assert.Contains(((MemoryLog)host.Log).Entries, e => e.Level == LogLevel.Error && e.Message.Contains(CharacterTable.InputFile));
        Assert.Equal("kept", File.ReadAllText(OutputPath));
        Assert.Equal(CharacterTableScene.Name, host.Runtime.SceneName);
    }

    [Fact]
    public void Each_visit_of_the_scene_starts_from_an_empty_table()
    {
        File.WriteAllText(Path.Combine(folder, CharacterTable.InputFile), "xyz");
        using var host = RunTool();
        // The z is shared with the first input on purpose: a table left over from that visit would
        // give "xyzq" instead of "zq".
        File.WriteAllText(Path.Combine(folder, CharacterTable.InputFile), "zq");

        host.LoadScene(CharacterTableScene.Name);
        host.Step();

        Assert.Equal("zq", File.ReadAllText(OutputPath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string OutputPath => Path.Combine(folder, CharacterTable.OutputFile);

    /// <summary>
    /// The input must be in place before this call, and the caller disposes the host.
    /// </summary>
    private HeadlessHost RunTool()
    {
        var host = GameHost.Create();
        CharacterTable.Folder = folder;
        host.LoadScene(CharacterTableScene.Name);
        host.Step();
        return host;
    }
}
