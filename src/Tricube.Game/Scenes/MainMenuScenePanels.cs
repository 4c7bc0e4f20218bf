/*
 * Build creates the new-game, difficulty, options and credits panels and parents their messages
 * and buttons to them, so a panel's contents move with it. AddMessage and AddButton register their
 * labels with MenuLoop under a MenuCaption, while buttons that need a panel or a label get it
 * assigned to their fields here. MainMenuScene.Build must have registered the four main captions
 * before calling this, because SetMainCaptions copies those references from the loop.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The main menu's four panels with their captions and buttons, all starting out of view, and the pills and captions they are made of.</summary>
public static class MainMenuScenePanels
{
    /// <summary>The English scale and character size of the panel buttons' captions; other languages narrow some of them.</summary>
    public static readonly Vector3 ButtonCaptionScale = new(-0.04f, 0.055f, 0);
    public const float ButtonCaptionSize = 10f;

    public static readonly Vector3 QuestionScale = new(-0.045f, 0.05f, 0);
    public static readonly Vector3 PromptScale = new(-0.04f, 0.05f, 0);
    public static readonly Vector3 CreditsTextScale = new(-0.04f, 0.035f, 0);
    /// <summary>
    /// Character size AddMessage gives its labels; the credits text replaces it with
    /// CreditsTextSize afterwards.
    /// </summary>
    public const float MessageSize = 8f;

    /// <summary>Large enough that the narrowest credits scale of any language still reads at 18 px on a 720-pixel window.</summary>
    public const float CreditsTextSize = 9.6f;

    /// <summary>
    /// Centred at y = -1.1, a panel spans x = ±6 and y = -5.3 to 3.1, which takes in the main
    /// buttons' ±3.7 and ±2.65.
    /// </summary>
    public static readonly Vector2 PanelSize = new(12f, 8.4f);
    public static readonly Vector2 WideButton = new(6.4f, 1.1f);
    public static readonly Vector2 HalfButton = new(4.4f, 1.1f);
    public static readonly Vector2 SoundToggle = new(5.6f, 1.1f);
    public const float VolumeButtonSize = 1.1f;
    /// <summary>
    /// Row centres 1.45 apart; with buttons 1.1 high that leaves gaps of 0.35. The outer rows end
    /// at ±3.45, inside the panel's half height of 4.2.
    /// </summary>
    private static readonly float[] OptionsRows = [2.9f, 1.45f, 0f, -1.45f, -2.9f];

    public static void Build(IScene scene, MenuLoop loop, NewGameButton newGame, CreditsButton credits)
    {
        var newGamePanel = AddPanel(scene, MainMenuButton.NewGamePanel);
        // The button gets the panel's transform, the same one that carries the message and both
        // answers.
        newGame.newGameBg = newGamePanel;
        SetMainCaptions(loop, newGame);
        AddMessage(scene, loop, newGamePanel, MenuCaption.NewGameRUSure, new Vector3(0, 1.3f, 0), QuestionScale);
        // Positive x is the player's left, so Yes stands left of No. Each is 4.4 wide and centred
        // 2.6 from the middle, which leaves 0.8 between them.
        AddButton<NewGameYesButton>(scene, loop, newGamePanel, MenuCaption.NewGameYes, new Vector3(2.6f, -2.6f, 0), HalfButton);
        // No, not Yes, is marked focusFirst. This relies on AddPill having added a ButtonHover;
        // without one the assignment would throw.
        AddButton<NewGameNoButton>(scene, loop, newGamePanel, MenuCaption.NewGameNo, new Vector3(-2.6f, -2.6f, 0), HalfButton).GameObject.GetComponent<ButtonHover>()!.focusFirst = true;

        var difficultyPanel = AddPanel(scene, MainMenuButton.DifficultyPanel);
        AddMessage(scene, loop, difficultyPanel, MenuCaption.DifficultySelectDiff, new Vector3(0, 3.1f, 0), PromptScale);
        AddButton<DifficultyEasyButton>(scene, loop, difficultyPanel, MenuCaption.DifficultyEasy, new Vector3(0, 1.75f, 0), WideButton);
        AddButton<DifficultyNormalButton>(scene, loop, difficultyPanel, MenuCaption.DifficultyNormal, new Vector3(0, 0.4f, 0), WideButton);
        AddButton<DifficultyHardButton>(scene, loop, difficultyPanel, MenuCaption.DifficultyHard, new Vector3(0, -0.95f, 0), WideButton);
        // Set 1.9 below the last difficulty, against 1.35 between the difficulties, so it stands
        // apart from the choices.
        var cancel = AddButton<DifficultyCancelButton>(scene, loop, difficultyPanel, MenuCaption.DifficultyCancel, new Vector3(0, -2.85f, 0), HalfButton);
        cancel.dBg = difficultyPanel;
        SetMainCaptions(loop, cancel);

        var optionsPanel = AddPanel(scene, MainMenuButton.OptionsPanel);
        // Both sound rows use these two x centres, worked out from the toggle's width and the
        // volume button's size, so their columns line up.
        var (toggleX, volumeX) = Widgets.SoundRowPlaces(SoundToggle.X, VolumeButtonSize);
        // C# evaluates the AddButton call before the right-hand side, so the label is already
        // registered when loop.optionsMusicGUI is read. Reading it into a variable beforehand
        // would miss the new label. The sounds row below depends on the same order.
        AddButton<OptionsMusicButton>(scene, loop, optionsPanel, MenuCaption.OptionsMusic, new Vector3(toggleX, OptionsRows[0], 0), SoundToggle).omGUI = loop.optionsMusicGUI;
        Widgets.AddVolumeRow(scene, optionsPanel, StoreKeys.MusicVolume, new Vector3(volumeX, OptionsRows[0], 0), VolumeButtonSize);
        AddButton<OptionsSoundsButton>(scene, loop, optionsPanel, MenuCaption.OptionsSounds, new Vector3(toggleX, OptionsRows[1], 0), SoundToggle).osGUI = loop.optionsSoundsGUI;
        Widgets.AddVolumeRow(scene, optionsPanel, StoreKeys.SoundsVolume, new Vector3(volumeX, OptionsRows[1], 0), VolumeButtonSize);
        // This toggle and the next are built without the loop, so their captions are not
        // registered under a MenuCaption as the other buttons' are.
        Widgets.AddRelaxedModeToggle<RelaxedModeToggle>(scene, optionsPanel, new Vector3(0, OptionsRows[2], 0), WideButton, ButtonCaptionScale, ButtonCaptionSize);
        Widgets.AddAntiAliasingToggle(scene, optionsPanel, new Vector3(0, OptionsRows[3], 0), WideButton, ButtonCaptionScale, ButtonCaptionSize);
        AddButton<OptionsBackButton>(scene, loop, optionsPanel, MenuCaption.OptionsBack, new Vector3(0, OptionsRows[4], 0), HalfButton);

        var creditsPanel = AddPanel(scene, MainMenuButton.CreditsPanel);
        credits.creditsBg = creditsPanel;
        // Three buttons receive the main captions: new game, difficulty cancel and credits.
        SetMainCaptions(loop, credits);
        AddMessage(scene, loop, creditsPanel, MenuCaption.CreditsText, new Vector3(0, 0.75f, 0), CreditsTextScale).CharacterSize = CreditsTextSize;
        AddButton<CreditsBackButton>(scene, loop, creditsPanel, MenuCaption.CreditsBack, new Vector3(0, -3.35f, 0), HalfButton);
    }

    private static void SetMainCaptions(MenuLoop loop, SceneCaptionsButton button)
    {
        // These are references taken at the time of the call; a label registered with the loop
        // later would not reach the button.
        button.mmNewGameText = loop.newGameGUI;
        button.mmResumeGameText = loop.resumeGameGUI;
        button.mmOptionsText = loop.optionsGUI;
        button.mmCreditsText = loop.creditsGUI;
    }

    // Opaque: the main buttons behind an open panel must not show through it.
    private static Transform AddPanel(IScene scene, string name) =>
        Widgets.AddCard(scene, name, new Vector3(0, -1.1f, MainMenuButton.OutOfViewDepth), PanelSize, fill: Widgets.CardFill.WithAlpha(255)).Transform;

    private static TextLabel AddMessage(IScene scene, MenuLoop loop, Transform panel, MenuCaption caption, Vector3 localPosition, Vector3 scale)
    {
        // The object's name is built from the caption's own name, CreditsText giving
        // "CreditsTextGUI", so renaming a MenuCaption member also renames its scene object.
        var label = Widgets.AddCaption(scene, caption + "GUI", panel, localPosition, scale, MessageSize);
        label.Color = Widgets.Gold;
        loop.SetCaption(caption, label);
        return label;
    }

    /// <summary>A button on a panel, named after its behaviour, with the caption the loop writes.</summary>
    private static T AddButton<T>(IScene scene, MenuLoop loop, Transform panel, MenuCaption caption, Vector3 localPosition, Vector2 size)
        where T : Behaviour, new()
    {
        // The position is relative to the panel. The behaviour is attached last, once the pill and
        // its caption exist, and is returned so that Build can fill in its fields.
        var button = Widgets.AddPill(scene, typeof(T).Name, panel, localPosition, size);
        loop.SetCaption(caption, Widgets.AddCaption(scene, caption + "GUI", button.Transform, Vector3.Zero, ButtonCaptionScale, ButtonCaptionSize));
        return button.AddComponent<T>();
    }
}
