using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>The 17 main menu captions, in the order of <see cref="MenuLoop"/>'s label fields.</summary>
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

/// <summary>Which row of the main menu's text table a caption shows.</summary>
public static class MenuCaptionText
{
    public const int CreditsText = 4;
    public const int MusicOn = 6;
    public const int MusicOff = 7;
    public const int SoundsOn = 8;
    public const int SoundsOff = 9;

    public static IReadOnlyList<MenuCaption> All { get; } = Enum.GetValues<MenuCaption>();

    public static int Key(MenuCaption caption, bool music, bool sounds) => caption switch
    {
        MenuCaption.NewGame => 0,
        MenuCaption.ResumeGame => 1,
        MenuCaption.Options => 2,
        MenuCaption.Credits => 3,
        MenuCaption.CreditsText => CreditsText,
        MenuCaption.CreditsBack => 5,
        MenuCaption.OptionsMusic => music ? MusicOn : MusicOff,
        MenuCaption.OptionsSounds => sounds ? SoundsOn : SoundsOff,
        MenuCaption.OptionsBack => 10,
        MenuCaption.NewGameRUSure => 11,
        MenuCaption.NewGameYes => 12,
        MenuCaption.NewGameNo => 13,
        MenuCaption.DifficultySelectDiff => 14,
        MenuCaption.DifficultyEasy => 15,
        MenuCaption.DifficultyNormal => 16,
        MenuCaption.DifficultyHard => 17,
        MenuCaption.DifficultyCancel => 18,
        _ => throw new ArgumentOutOfRangeException(nameof(caption), caption, "Not a main menu caption."),
    };

    /// <summary>The text of a row in a language.</summary>
    public static string Text(int key, int language) => TextTables.Entry(MenuLoop.localizedText, key, language);
}
