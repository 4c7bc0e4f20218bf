namespace Tricube.Game.Assist;

/// <summary>The hints and undos a level gives: three of each, in memory only, given again whenever a board is built.</summary>
public static class AssistAllowance
{
    public const int PerLevel = 3;

    public static int HintsLeft { get; set; } = PerLevel;

    public static int UndosLeft { get; set; } = PerLevel;

    /// <summary>A new board: the full allowance again, and no triple of the last one to take back.</summary>
    public static void StartLevel()
    {
        HintsLeft = PerLevel;
        UndosLeft = PerLevel;
        UndoHistory.Clear();
    }

    public static void ResetStatics() => StartLevel();
}
