using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Text;

/// <summary>The game's text tables: every text the game can show, and how a table is laid out by key and language.</summary>
public static class TextTables
{
    /// <summary>Every text the game can show, for the font loader to collect its characters from.</summary>
    public static IEnumerable<string> All =>
    [
        .. GameTexts.LocalizedText,
        .. LoadingTexts.Caption,
        .. ShowcaseScene.Captions,
        .. HelpTexts.LocalizedText,
        .. LanguageNames.All,
        .. MenuTexts.LocalizedText,
        .. MainMenuScene.Captions,
        .. LevelSelectTexts.LocalizedText,
        .. ProgressNoticeTexts.Caption,
        .. AntiAliasingTexts.All,
        .. BackToMenuTexts.Caption,
        .. TallyTexts.All,
        .. HudTexts.All,
        .. HelpControlsTexts.KeysAndMouse,
        .. HelpControlsTexts.Gamepad,
        .. LevelNumberTexts.Format,
        .. AssistTexts.All,
        .. RelaxedTexts.All,
    ];

    /// <summary>A key's text in a language, in a table that holds each key in all seven languages in turn.</summary>
    public static string Entry(IReadOnlyList<string> table, int key, int language) => table[(key * Languages.Count) + language];
}
