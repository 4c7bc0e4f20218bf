namespace Tricube.Game.Core;

/// <summary>The names of everything the game keeps in the store.</summary>
public static class StoreKeys
{
    public const string Version = "Version";
    public const string Language = "Language";
    public const string Difficulty = "Difficulty";
    public const string Music = "Music";
    public const string Sounds = "Sounds";
    public const string SelectedLevel = "SelectedLevel";
    public const string UnlockedLevel = "UnlockedLevel";
    public const string Score = "Score";
    public const string Scene = "Scene";

    /// <summary>Samples per pixel the player chose (1, 2 or 4); absent until changed, when the machine's default holds.</summary>
    public const string AntiAliasing = "AntiAliasing";

    /// <summary>1 when drops wait for the watch to be pressed; absent until changed, when play is timed.</summary>
    public const string RelaxedMode = "RelaxedMode";

    /// <summary>The music's and the effects' volume in percent, 0 to 100 in steps of 10; absent until changed, when both play in full.</summary>
    public const string MusicVolume = "MusicVolume";
    public const string SoundsVolume = "SoundsVolume";

    /// <summary>What the best-score and high-score keys of relaxed play begin with, ahead of the timed keys' names.</summary>
    public const string RelaxedScorePrefix = "Relaxed";

    public const string FirstRunVersion = "1.0";

    /// <summary>
    /// The game in progress: the level keys are shared by every difficulty and only mean something beside the
    /// "Difficulty" a new game wrote with them, so a recovered save takes all three from one source.
    /// </summary>
    public static readonly IReadOnlyList<string> CurrentGame = [Difficulty, SelectedLevel, UnlockedLevel];

    /// <summary>Best-score keys run from prefix + 0 to prefix + 199 for every difficulty.</summary>
    public const int BestScoreKeyCount = 200;
}
