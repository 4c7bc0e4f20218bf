using Tricube.Game.Text;

namespace Tricube.Game.Core;

/// <summary>The 18 in-game captions other than the score, in the order of <see cref="GameLoop"/>'s caption labels, which they index.</summary>
public enum GameCaption
{
    Menu,
    ResumeGame,
    Options,
    OptionsMusic,
    OptionsSounds,
    OptionsBack,
    QuitGame,
    QuitRUSure,
    QuitQuit,
    QuitCancel,
    Success,
    SuccessNextLevel,
    SuccessQuit,
    LastLevel,
    LastLevelQuit,
    Failed,
    FailedRetry,
    FailedQuit,
}

/// <summary>Which row of the in-game text table a caption shows, and so its text.</summary>
public static class GameCaptionText
{
    public static IReadOnlyList<GameCaption> All { get; } = Enum.GetValues<GameCaption>();

    public static int Key(GameCaption caption, bool music, bool sounds) => caption switch
    {
        GameCaption.Menu => GameTexts.Menu,
        GameCaption.ResumeGame => GameTexts.ResumeGame,
        GameCaption.Options => GameTexts.Options,
        GameCaption.OptionsMusic => music ? GameTexts.MusicOn : GameTexts.MusicOff,
        GameCaption.OptionsSounds => sounds ? GameTexts.SoundsOn : GameTexts.SoundsOff,
        GameCaption.OptionsBack => GameTexts.OptionsBack,
        GameCaption.QuitGame => GameTexts.QuitGame,
        GameCaption.QuitRUSure => GameTexts.QuitRUSure,
        GameCaption.QuitQuit => GameTexts.QuitQuit,
        GameCaption.QuitCancel => GameTexts.QuitCancel,
        GameCaption.Success => GameTexts.Success,
        GameCaption.SuccessNextLevel => GameTexts.SuccessNextLevel,
        GameCaption.SuccessQuit => GameTexts.SuccessQuit,
        GameCaption.LastLevel => GameTexts.LastLevel,
        GameCaption.LastLevelQuit => GameTexts.LastLevelQuit,
        GameCaption.Failed => GameTexts.Failed,
        GameCaption.FailedRetry => GameTexts.FailedRetry,
        GameCaption.FailedQuit => GameTexts.FailedQuit,
        _ => throw new ArgumentOutOfRangeException(nameof(caption), caption, "Not an in-game caption."),
    };

    /// <summary>The text a caption shows now: its row for the music and sounds settings, in the game's language.</summary>
    public static string Current(GameCaption caption) =>
        TextTables.Entry(GameLoop.localizedText, Key(caption, GameLoop.music, GameLoop.sounds), GameLoop.language);
}
