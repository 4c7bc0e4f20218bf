using System.Globalization;
using System.Numerics;

namespace Tricube.Game.LevelSelect;

/// <summary>The pages of levels and the 3 × 3 grid of slots that shows one page, with the slot objects' names.</summary>
public static class SlotGrid
{
    public const int SlotsPerPage = 9;
    public const int LastPage = 4;

    /// <summary>Levels 0 to 44, nine a page on pages 0 to 4.</summary>
    public const int LastLevel = ((LastPage + 1) * SlotsPerPage) - 1;

    /// <summary>The marker sits this far in front of the slot plane on its page, and this far back, behind the camera, on any other.</summary>
    public const float MarkerDepth = 1f;
    public const float OffPageDepth = 30f;

    /// <summary>The x of the three columns (falling from slot to slot in a row) and the y of the three rows.</summary>
    public static IReadOnlyList<float> ColumnX { get; } = [2.2f, -1.2f, -4.7f];
    public static IReadOnlyList<float> RowY { get; } = [3.5f, 0f, -3.5f];

    private static readonly string[] SlotNames = Names("Slot{0}");
    private static readonly string[] LockedTextNames = Names("Slot{0}LockedText");
    private static readonly string[] HighScoreNames = Names("HighScore{0}");
    private static readonly string[] LevelNumTextNames = Names("Slot{0}LevelNumText");

    /// <summary>The centre of the slot at a place 0 to 8 on its page, in the slot plane z = 0.</summary>
    public static Vector3 SlotCentre(int place) => new(ColumnX[place % 3], RowY[place / 3], 0);

    public static Vector3 MarkerPosition(int place) => SlotCentre(place) with { Z = MarkerDepth };

    /// <summary>Names by slot number 1 to 9.</summary>
    public static string SlotName(int slot) => SlotNames[slot - 1];

    public static string LockedTextName(int slot) => LockedTextNames[slot - 1];

    public static string HighScoreName(int slot) => HighScoreNames[slot - 1];

    public static string LevelNumTextName(int slot) => LevelNumTextNames[slot - 1];

    /// <summary>Whether a child of slot object N is one of its three labels, which outlive a page turn.</summary>
    public static bool IsSlotLabel(int slot, string name) =>
        name == LockedTextName(slot) || name == HighScoreName(slot) || name == LevelNumTextName(slot);

    private static string[] Names(string format)
    {
        var names = new string[SlotsPerPage];
        for (var slot = 1; slot <= SlotsPerPage; slot++)
        {
            names[slot - 1] = string.Format(CultureInfo.InvariantCulture, format, slot);
        }

        return names;
    }
}
