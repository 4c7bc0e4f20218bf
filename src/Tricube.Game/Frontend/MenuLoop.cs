using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Ads;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>The main menu's controller: captions in the stored language at the start, and the back key quits.</summary>
public sealed class MenuLoop : Behaviour
{
    public static string[] localizedText = [];
    public static string mainMenuState = "";
    public static bool music;
    public static bool sounds;
    public static int language;

    public TextLabel? newGameGUI;
    public TextLabel? resumeGameGUI;
    public TextLabel? optionsGUI;
    public TextLabel? creditsGUI;
    public TextLabel? creditsTextGUI;
    public TextLabel? creditsBackGUI;
    public TextLabel? optionsMusicGUI;
    public TextLabel? optionsSoundsGUI;
    public TextLabel? optionsBackGUI;
    public TextLabel? newGameRUSureGUI;
    public TextLabel? newGameYesGUI;
    public TextLabel? newGameNoGUI;
    public TextLabel? difficultySelectDiffGUI;
    public TextLabel? difficultyEasyGUI;
    public TextLabel? difficultyNormalGUI;
    public TextLabel? difficultyHardGUI;
    public TextLabel? difficultyCancelGUI;
    public string japaneseFont = LocalizedCaption.JapaneseFont;
    public string japaneseFontMaterial = LocalizedCaption.JapaneseFont;

    /// <summary>The label field that shows this caption.</summary>
    public TextLabel? Caption(MenuCaption caption) => CaptionField(caption);

    public void SetCaption(MenuCaption caption, TextLabel label) => CaptionField(caption) = label;

    protected override void OnStart()
    {
        OAM.ViewBanner();
        music = Store.GetInt(StoreKeys.Music) == 1;
        sounds = Store.GetInt(StoreKeys.Sounds) == 1;
        localizedText = [.. MenuTexts.LocalizedText];
        language = StoredLanguage.Read(Store, Log, "the main menu");

        WriteCaptions();
        mainMenuState = MainMenuStates.Idle;
    }

    protected override void OnUpdate()
    {
        if (Input.IsKeyHeld(Key.Escape))
        {
            Scene.App.Quit();
        }
    }

    internal static void ResetStatics()
    {
        localizedText = [];
        mainMenuState = "";
        music = false;
        sounds = false;
        language = 0;
    }

    /// <summary>Text first for all captions, then the Japanese font pair, then the language's scales, each pass in field order.</summary>
    private void WriteCaptions()
    {
        foreach (var caption in MenuCaptionText.All)
        {
            Caption(caption)?.Text = MenuCaptionText.Text(MenuCaptionText.Key(caption, music, sounds), language);
        }

        foreach (var caption in MenuCaptionText.All)
        {
            if (Caption(caption) is { } label)
            {
                LocalizedCaption.Write(label, label.Text, language, japaneseFont, japaneseFontMaterial);
            }
        }

        foreach (var caption in MenuCaptionText.All)
        {
            if (Caption(caption) is { } label && MenuCaptionScales.TryGet(language, caption, out var scale))
            {
                label.Transform.LocalScale = scale;
            }
        }
    }

    private ref TextLabel? CaptionField(MenuCaption caption)
    {
        switch (caption)
        {
            case MenuCaption.NewGame:
                return ref newGameGUI;
            case MenuCaption.ResumeGame:
                return ref resumeGameGUI;
            case MenuCaption.Options:
                return ref optionsGUI;
            case MenuCaption.Credits:
                return ref creditsGUI;
            case MenuCaption.CreditsText:
                return ref creditsTextGUI;
            case MenuCaption.CreditsBack:
                return ref creditsBackGUI;
            case MenuCaption.OptionsMusic:
                return ref optionsMusicGUI;
            case MenuCaption.OptionsSounds:
                return ref optionsSoundsGUI;
            case MenuCaption.OptionsBack:
                return ref optionsBackGUI;
            case MenuCaption.NewGameRUSure:
                return ref newGameRUSureGUI;
            case MenuCaption.NewGameYes:
                return ref newGameYesGUI;
            case MenuCaption.NewGameNo:
                return ref newGameNoGUI;
            case MenuCaption.DifficultySelectDiff:
                return ref difficultySelectDiffGUI;
            case MenuCaption.DifficultyEasy:
                return ref difficultyEasyGUI;
            case MenuCaption.DifficultyNormal:
                return ref difficultyNormalGUI;
            case MenuCaption.DifficultyHard:
                return ref difficultyHardGUI;
            case MenuCaption.DifficultyCancel:
                return ref difficultyCancelGUI;
            default:
                throw new ArgumentOutOfRangeException(nameof(caption), caption, "Not a main menu caption.");
        }
    }
}
