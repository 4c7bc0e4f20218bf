using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>The 17 main menu captions, in the order of <see cref="MenuLoop"/>'s caption labels, which they index.</summary>
public enum MenuCaption
{
    NewGame,
    ResumeGame,
    Options,
    Credits,
    CreditsText,
    CreditsBack,
    OptionsMusic,
    OptionsSounds,
    OptionsBack,
    NewGameRUSure,
    NewGameYes,
    NewGameNo,
    DifficultySelectDiff,
    DifficultyEasy,
    DifficultyNormal,
    DifficultyHard,
    DifficultyCancel,
}

/// <summary>Which row of the main menu's text table a caption shows, and so its text.</summary>
public static class MenuCaptionText
{
    public static IReadOnlyList<MenuCaption> All { get; } = Enum.GetValues<MenuCaption>();

    public static int Key(MenuCaption caption, bool music, bool sounds) => caption switch
    {
        MenuCaption.NewGame => MenuTexts.NewGame,
        MenuCaption.ResumeGame => MenuTexts.ResumeGame,
        MenuCaption.Options => MenuTexts.Options,
        MenuCaption.Credits => MenuTexts.Credits,
        MenuCaption.CreditsText => MenuTexts.CreditsText,
        MenuCaption.CreditsBack => MenuTexts.CreditsBack,
        MenuCaption.OptionsMusic => music ? MenuTexts.MusicOn : MenuTexts.MusicOff,
        MenuCaption.OptionsSounds => sounds ? MenuTexts.SoundsOn : MenuTexts.SoundsOff,
        MenuCaption.OptionsBack => MenuTexts.OptionsBack,
        MenuCaption.NewGameRUSure => MenuTexts.NewGameRUSure,
        MenuCaption.NewGameYes => MenuTexts.NewGameYes,
        MenuCaption.NewGameNo => MenuTexts.NewGameNo,
        MenuCaption.DifficultySelectDiff => MenuTexts.DifficultySelectDiff,
        MenuCaption.DifficultyEasy => MenuTexts.DifficultyEasy,
        MenuCaption.DifficultyNormal => MenuTexts.DifficultyNormal,
        MenuCaption.DifficultyHard => MenuTexts.DifficultyHard,
        MenuCaption.DifficultyCancel => MenuTexts.DifficultyCancel,
        _ => throw new ArgumentOutOfRangeException(nameof(caption), caption, "Not a main menu caption."),
    };

    /// <summary>The text a caption shows now: its row for the music and sounds settings, in the menu's language.</summary>
    public static string Current(MenuCaption caption) =>
        TextTables.Entry(MenuLoop.localizedText, Key(caption, MenuLoop.music, MenuLoop.sounds), MenuLoop.language);
}
