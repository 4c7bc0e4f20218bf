using Tricube.Game.Scenes;

namespace Tricube.Game.Text;

/// <summary>Every text the game can show, for the font loader to collect its characters from.</summary>
public static class TextTables
{
    public static IEnumerable<string> All => GameTexts.LocalizedText.Concat(LoadingTexts.Caption).Concat(ShowcaseScene.Captions).Concat(HelpTexts.LocalizedText).Concat(LanguageNames.All).Concat(MenuTexts.LocalizedText).Concat(MainMenuScene.Captions).Concat(LevelSelectTexts.LocalizedText).Concat(ProgressNoticeTexts.Caption);
}
