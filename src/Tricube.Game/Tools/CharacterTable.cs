using System.Text;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;

namespace Tricube.Game.Tools;

/// <summary>
/// Developer tool: lists every distinct UTF-16 code unit of "Latin_in.txt", in order of first appearance, into
/// "out.txt", which gives the characters a caption font must cover. Runs once when its scene starts.
/// </summary>
public sealed class CharacterTable : Behaviour
{
    public const int Capacity = 16384;
    public const string InputFile = "Latin_in.txt";
    public const string OutputFile = "out.txt";

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public static char[] table = [];
    public static int numChars;

    /// <summary>The folder both files live in; empty for the working directory.</summary>
    public static string Folder { get; set; } = "";

    /// <summary>How the last run of the tool ended.</summary>
    public static CharacterTableOutcome LastOutcome { get; private set; }

    internal static void ResetStatics()
    {
        table = [];
        numChars = 0;
        Folder = "";
        LastOutcome = CharacterTableOutcome.NotRun;
    }

    /// <summary>Stores <paramref name="ch"/> unless the table has it already; false when it is new and the table is full.</summary>
    public static bool CheckCharInTable(char ch)
    {
        for (var i = 0; i < numChars; i++)
        {
            if (table[i] == ch)
            {
                return true;
            }
        }

        if (numChars == table.Length)
        {
            return false;
        }

        table[numChars] = ch;
        numChars++;
        return true;
    }

    public static void WriteTableOut()
    {
        using var writer = new StreamWriter(PathOf(OutputFile), append: false, Utf8WithoutMark);
        writer.Write(table, 0, numChars);
    }

    /// <summary>The whole tool: a fresh table, the input read one code unit at a time, the table written out.</summary>
    public static CharacterTableOutcome Run(ILog log)
    {
        table = new char[Capacity];
        numChars = 0;
        LastOutcome = ReadAndWrite(log);
        return LastOutcome;
    }

    protected override void OnStart() => Run(Log);

    private static CharacterTableOutcome ReadAndWrite(ILog log)
    {
        var input = PathOf(InputFile);
        if (!File.Exists(input))
        {
            log.Error($"CharacterTable: there is no {InputFile} in {FolderName()}; nothing was written.");
            return CharacterTableOutcome.InputMissing;
        }

        try
        {
            var outcome = ReadInput(input, log);
            WriteTableOut();
            log.Info($"CharacterTable: wrote {numChars} distinct characters of {InputFile} to {Path.GetFullPath(PathOf(OutputFile))}.");
            return outcome;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"CharacterTable: {e.Message}");
            return CharacterTableOutcome.Failed;
        }
    }

    private static CharacterTableOutcome ReadInput(string input, ILog log)
    {
        using var reader = new StreamReader(input, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        for (var unit = reader.Read(); unit >= 0; unit = reader.Read())
        {
            if (!CheckCharInTable((char)unit))
            {
                log.Warn($"CharacterTable: {InputFile} holds more than {Capacity} distinct characters; only the first {Capacity} are written.");
                return CharacterTableOutcome.TableFull;
            }
        }

        return CharacterTableOutcome.Written;
    }

    private static string PathOf(string file) => Path.Combine(Folder, file);

    private static string FolderName() => Path.GetFullPath(Folder.Length == 0 ? "." : Folder);
}

/// <summary>How a run of <see cref="CharacterTable"/> ended.</summary>
public enum CharacterTableOutcome
{
    NotRun,
    Written,
    TableFull,
    InputMissing,
    Failed,
}
