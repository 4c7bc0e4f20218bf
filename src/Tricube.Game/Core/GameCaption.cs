namespace Tricube.Game.Core;

/// <summary>The 18 in-game captions other than the score, in the order of <see cref="GameLoop"/>'s label fields.</summary>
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

/// <summary>Which row of the in-game text table a caption shows.</summary>
public static class GameCaptionText
{
    public const int MusicOn = 7;
    public const int MusicOff = 8;
    public const int SoundsOn = 9;
    public const int SoundsOff = 10;

    public static IReadOnlyList<GameCaption> All { get; } = Enum.GetValues<GameCaption>();

    public static int Key(GameCaption caption, bool music, bool sounds) => caption switch
    {
        GameCaption.Menu => 0,
        GameCaption.ResumeGame => 1,
        GameCaption.Options => 2,
        GameCaption.OptionsMusic => music ? MusicOn : MusicOff,
        GameCaption.OptionsSounds => sounds ? SoundsOn : SoundsOff,
        GameCaption.OptionsBack => 11,
        GameCaption.QuitGame => 3,
        GameCaption.QuitRUSure => 4,
        GameCaption.QuitQuit => 5,
        GameCaption.QuitCancel => 6,
        GameCaption.Success => 12,
        GameCaption.SuccessNextLevel => 13,
        GameCaption.SuccessQuit => 14,
        GameCaption.LastLevel => 15,
        GameCaption.LastLevelQuit => 16,
        GameCaption.Failed => 17,
        GameCaption.FailedRetry => 18,
        GameCaption.FailedQuit => 19,
        _ => throw new ArgumentOutOfRangeException(nameof(caption), caption, "Not an in-game caption."),
    };
}
