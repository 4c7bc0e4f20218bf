/*
 * Holds the menu's shared state in static fields, which the panel buttons and MenuCaptionText use
 * without a reference to this object. OnStart fills the settings, text table and language, writes
 * the labels and only then sets the state to idle, the one state from which MainMenuButton.Open
 * acts. After that OnUpdate watches the back key alone and turns the state into a panel to close.
 */
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Ads;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>
/// The main menu's controller: captions in the stored language at the start; the back key closes an open panel,
/// and with none open quits. A key already held when the menu opens, or held on from closing a panel, does nothing.
/// </summary>
public sealed class MenuLoop : Behaviour
{
    public static string[] localizedText = [];
    /// <summary>
    /// Empty until OnStart sets it to idle, so MainMenuButton.Open does nothing before then.
    /// </summary>
    public static string mainMenuState = "";
    public static bool music;
    public static bool sounds;
    public static int language;

    public string japaneseFont = LocalizedCaption.JapaneseFont;
    public string japaneseFontMaterial = LocalizedCaption.JapaneseFont;

    /// <summary>
    /// One slot for each MenuCaption, indexed by its numeric value, which works because the enum
    /// counts up from 0 without gaps. A slot with no label assigned stays null, and the passes in
    /// WriteCaptions skip it.
    /// </summary>
    private readonly TextLabel?[] captions = new TextLabel?[MenuCaptionText.All.Count];
    /// <summary>
    /// Set by a frame with the back key up and cleared when the key closes a panel.
    /// </summary>
    private bool backKeyArmed;

    public TextLabel? newGameGUI { get => captions[(int)MenuCaption.NewGame]; set => captions[(int)MenuCaption.NewGame] = value; }
    public TextLabel? resumeGameGUI { get => captions[(int)MenuCaption.ResumeGame]; set => captions[(int)MenuCaption.ResumeGame] = value; }
    public TextLabel? optionsGUI { get => captions[(int)MenuCaption.Options]; set => captions[(int)MenuCaption.Options] = value; }
    public TextLabel? creditsGUI { get => captions[(int)MenuCaption.Credits]; set => captions[(int)MenuCaption.Credits] = value; }
    public TextLabel? creditsTextGUI { get => captions[(int)MenuCaption.CreditsText]; set => captions[(int)MenuCaption.CreditsText] = value; }
    public TextLabel? creditsBackGUI { get => captions[(int)MenuCaption.CreditsBack]; set => captions[(int)MenuCaption.CreditsBack] = value; }
    public TextLabel? optionsMusicGUI { get => captions[(int)MenuCaption.OptionsMusic]; set => captions[(int)MenuCaption.OptionsMusic] = value; }
    public TextLabel? optionsSoundsGUI { get => captions[(int)MenuCaption.OptionsSounds]; set => captions[(int)MenuCaption.OptionsSounds] = value; }
    public TextLabel? optionsBackGUI { get => captions[(int)MenuCaption.OptionsBack]; set => captions[(int)MenuCaption.OptionsBack] = value; }
    public TextLabel? newGameRUSureGUI { get => captions[(int)MenuCaption.NewGameRUSure]; set => captions[(int)MenuCaption.NewGameRUSure] = value; }
    public TextLabel? newGameYesGUI { get => captions[(int)MenuCaption.NewGameYes]; set => captions[(int)MenuCaption.NewGameYes] = value; }
    public TextLabel? newGameNoGUI { get => captions[(int)MenuCaption.NewGameNo]; set => captions[(int)MenuCaption.NewGameNo] = value; }
    public TextLabel? difficultySelectDiffGUI { get => captions[(int)MenuCaption.DifficultySelectDiff]; set => captions[(int)MenuCaption.DifficultySelectDiff] = value; }
    public TextLabel? difficultyEasyGUI { get => captions[(int)MenuCaption.DifficultyEasy]; set => captions[(int)MenuCaption.DifficultyEasy] = value; }
    public TextLabel? difficultyNormalGUI { get => captions[(int)MenuCaption.DifficultyNormal]; set => captions[(int)MenuCaption.DifficultyNormal] = value; }
    public TextLabel? difficultyHardGUI { get => captions[(int)MenuCaption.DifficultyHard]; set => captions[(int)MenuCaption.DifficultyHard] = value; }
    public TextLabel? difficultyCancelGUI { get => captions[(int)MenuCaption.DifficultyCancel]; set => captions[(int)MenuCaption.DifficultyCancel] = value; }

    /// <summary>The label that shows this caption.</summary>
    public TextLabel? Caption(MenuCaption caption) => captions[(int)caption];

    public void SetCaption(MenuCaption caption, TextLabel label) => captions[(int)caption] = label;

    protected override void OnStart()
    {
        OAM.ViewBanner();
        // Only a stored 1 counts as on; any other number reads as off.
        music = Store.GetInt(StoreKeys.Music) == 1;
        sounds = Store.GetInt(StoreKeys.Sounds) == 1;
        // The spread builds a new array, so changing an entry here leaves the source table as it
        // was.
        localizedText = [.. MenuTexts.LocalizedText];
        language = StoredLanguage.Read(Store, Log, "the main menu");

        // The caption texts depend on the table, both settings and the language, so all four must
        // be set by now; with music off, for example, the music caption takes the MusicOff row.
        WriteCaptions();
        mainMenuState = MainMenuStates.Idle;
    }

    protected override void OnUpdate()
    {
        if (!PlayerCommands.BackHeld(Input))
        {
            backKeyArmed = true;
            return;
        }

        if (!backKeyArmed)
        {
            return;
        }

        if (PanelOf(mainMenuState) is { } panel)
        {
            // Close sets the state to idle, so without this the same key, still held on the next
            // frame, would find no panel and quit.
            backKeyArmed = false;
            MainMenuButton.Close(newGameGUI, resumeGameGUI, optionsGUI, creditsGUI, Scene.Find(panel)?.Transform);
            return;
        }

        Scene.App.Quit();
    }

    /// <summary>
    /// Puts the statics back to their initial values, since they outlive any one MenuLoop; the
    /// label slots and the key's arming belong to the instance.
    /// </summary>
    internal static void ResetStatics()
    {
        localizedText = [];
        mainMenuState = "";
        music = false;
        sounds = false;
        language = 0;
    }

    /// <summary>
    /// Idle, like any state not listed, gives null, which OnUpdate takes as no open panel.
    /// </summary>
    private static string? PanelOf(string state) => state switch
    {
        MainMenuStates.NewGame => MainMenuButton.NewGamePanel,
        MainMenuStates.Difficulty => MainMenuButton.DifficultyPanel,
        MainMenuStates.Options => MainMenuButton.OptionsPanel,
        MainMenuStates.Credits => MainMenuButton.CreditsPanel,
        _ => null,
    };

    /// <summary>Text first for all captions, then the Japanese font pair, then the language's scales, each pass in caption order.</summary>
    private void WriteCaptions()
    {
        foreach (var caption in MenuCaptionText.All)
        {
            // For a null label the right-hand side is not evaluated, so no text is looked up.
            Caption(caption)?.Text = MenuCaptionText.Current(caption);
        }

        foreach (var caption in MenuCaptionText.All)
        {
            if (Caption(caption) is { } label)
            {
                // The text comes from the label itself, so the first pass must have filled it.
                LocalizedCaption.Write(label, label.Text, language, japaneseFont, japaneseFontMaterial);
            }
        }

        foreach (var caption in MenuCaptionText.All)
        {
            // When TryGet is false the label keeps its scale: in German, NewGame gets (-0.85,
            // 0.85, 0) while OptionsBack is left alone.
            if (Caption(caption) is { } label && MenuCaptionScales.TryGet(language, caption, out var scale))
            {
                label.Transform.LocalScale = scale;
            }
        }
    }
}
