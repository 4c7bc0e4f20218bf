/*
 * Drives the menu focus with keys and the pad, and checks which button holds it and what a pick
 * does. Open turns a screen name into a running host with the right panel showing, FocusOn tabs to
 * a named button, Press or PressPad sends the input, and Focus reads the result. The effect of a
 * pick is read from static members of the menu, level select and game loops or from the store. One
 * test skips the input and walks the target list directly with ScreenOrder.Step.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Visuals;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.InGameMenu;
using Tricube.Game.Tests.LevelSelect;

namespace Tricube.Game.Tests.Frontend;

public class MenuFocusTests
{
    /// <summary>
    /// Each screen, and each panel open on it, with every button a press can reach and that answers now, in reading order
    /// from the one the focus lands on first; a disabled button, a panel behind the camera and the buttons around an open panel are left out.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "Language", ["Flag_UKUS", "Flag_JP", "Flag_ES", "Flag_DE", "Flag_HU", "Flag_FR", "Flag_IT"] },
        { "MainMenu", ["NewGameButton", "OptionsButton", "CreditsButton", "MoreGamesButton", "QuitButton"] },
        { "MainMenu saved", ["NewGameButton", "ResumeButton", "OptionsButton", "CreditsButton", "MoreGamesButton", "QuitButton"] },
        { "MainMenu options", ["OptionsMusicButton", "MusicVolumeSofter", "MusicVolumeLouder", "OptionsSoundsButton", "SoundsVolumeSofter", "SoundsVolumeLouder", nameof(RelaxedModeToggle), nameof(AntiAliasingToggle), "OptionsBackButton"] },
        { "MainMenu new game", ["NewGameNoButton", "NewGameYesButton"] },
        { "MainMenu difficulty", ["DifficultyEasyButton", "DifficultyNormalButton", "DifficultyHardButton", "DifficultyCancelButton"] },
        { "MainMenu credits", ["CreditsBackButton"] },
        { "Help", ["Continue"] },
        { "LevelSelect", ["Slot1", "Slot2", "Slot3", "PreviousPage", "NextPage", "StartGame", "BackToMenuButton"] },
        { "Game paused", ["InGameMenuResumeGame", "InGameMenuOptions", "InGameMenuQuit"] },
        { "Game options", ["inGameMenuOptionsMusic", "MusicVolumeSofter", "MusicVolumeLouder", "inGameMenuOptionsSounds", "SoundsVolumeSofter", "SoundsVolumeLouder", "InGameRelaxedModeToggle", nameof(AntiAliasingToggle), "inGameMenuOptionsBack"] },
        { "Game quit", ["InGameMenuQuitCancel", "InGameMenuQuitQuit"] },
        { "Game success", ["SuccessNextLevel", "SuccessQuit"] },
        { "Game failed", ["FailedTryAgain", "FailedQuit"] },
        { "Game play", [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_reaches_every_button_that_can_be_pressed_now_in_reading_order(string screen, string[] buttons)
    {
        using var host = Open(screen);
        var seen = new List<string?>();
        // One press more than there are buttons, so the wrap is seen too: five buttons take six
        // presses, and the sixth must be back on the first. With no buttons a single press still
        // runs.
        for (var i = 0; i <= buttons.Length; i++)
        {
            Press(host, Key.Tab);
            seen.Add(Focus(host).Focused?.Name);
        }

        // On a screen without buttons the one press must leave the focus empty, hence a single
        // null.
        string?[] expected = buttons.Length == 0 ? [null] : [.. buttons, buttons[0]];
        Assert.Equal(expected, seen);
    }

    /// <summary>Enter, Space or the pad's A on the focused button does what a click on it does.</summary>
    [Theory]
    [InlineData("MainMenu", "OptionsButton", Key.Enter)]
    [InlineData("MainMenu options", "OptionsBackButton", Key.Space)]
    [InlineData("LevelSelect", "Slot3", null)]
    [InlineData("Language", "Flag_DE", Key.Enter)]
    [InlineData("Game paused", "InGameMenuOptions", Key.Space)]
    [InlineData("Game success", "SuccessNextLevel", null)]
    public void Pick_presses_the_focused_button_as_a_click_does(string screen, string button, Key? key)
    {
        using var host = Open(screen);
        host.ConnectPad(true);
        FocusOn(host, button);

        // A null key in the data stands for the pad's A button.
        if (key is { } pressed)
        {
            Press(host, pressed);
        }
        else
        {
            host.PressPadButton(PadButton.A);
        }

        host.Step();
        // Each button has its own sign that the click took effect. Slot3 gives level 2 because
        // levels count from 0, and the flag must have stored both the language and the next scene.
        // The last arm serves SuccessNextLevel, so a new row whose button does something else
        // needs an arm of its own.
        var done = button switch
        {
            "OptionsButton" => MenuLoop.mainMenuState == MainMenuStates.Options,
            "OptionsBackButton" => MenuLoop.mainMenuState == MainMenuStates.Idle,
            "Slot3" => LevelSelectLoop.selectedLevel == 2,
            "Flag_DE" => host.Store.GetInt(StoreKeys.Language) == Languages.German && host.Store.GetString(StoreKeys.Scene) == SceneNames.MainMenu,
            "InGameMenuOptions" => GameLoop.inGameMenuState == MenuStates.Options,
            _ => GameLoop.gameState == GameStates.Play,
        };
        Assert.True(done, $"Pick on {button} did not do what a click does.");
    }

    /// <summary>A panel opened from the focus takes it onto its first button; closed, the panel hands it back to the first button of the screen.</summary>
    [Fact]
    public void The_focus_goes_to_a_panels_first_button_when_it_opens_and_back_when_it_closes()
    {
        using var host = MainMenuHost.Open();
        FocusOn(host, "CreditsButton");

        Press(host, Key.Enter);
        // A further frame after the one in Press, so that the focus is read once the panel has
        // opened.
        host.Step();
        Assert.Equal("CreditsBackButton", Focus(host).Focused?.Name);

        Press(host, Key.Escape);
        host.Step();
        Assert.Equal(MainMenuStates.Idle, MenuLoop.mainMenuState);
        // The focus lands on the first button of the screen, not on CreditsButton, from which the
        // panel was opened.
        Assert.Equal("NewGameButton", Focus(host).Focused?.Name);
    }

    /// <summary>The arrow keys, WASD and the pad's d-pad and left stick go to the nearest button that way on the level select screen.</summary>
    [Theory]
    [InlineData("Slot1", Key.Left, "PreviousPage")]
    [InlineData("Slot1", Key.Down, "Slot4")]
    [InlineData("Slot5", Key.Right, "Slot6")]
    [InlineData("Slot5", Key.W, "Slot2")]
    [InlineData("Slot4", Key.A, "PreviousPage")]
    [InlineData("PreviousPage", Key.Right, "Slot4")]
    [InlineData("PreviousPage", Key.Down, "NextPage")]
    [InlineData("NextPage", Key.S, "StartGame")]
    [InlineData("StartGame", Key.Right, "Slot7")]
    [InlineData("StartGame", Key.Down, "BackToMenuButton")]
    [InlineData("BackToMenuButton", Key.Up, "StartGame")]
    [InlineData("Slot9", Key.Right, "Slot9")]
    public void A_direction_goes_to_the_nearest_button_that_way_on_level_select(string from, Key key, string expected)
    {
        // With the last level unlocked no slot is disabled, so a step cannot skip a locked slot
        // and the expected neighbours follow from the layout alone.
        using var host = LevelSelectHost.Open(unlocked: SlotGrid.LastLevel);
        FocusOn(host, from);

        Press(host, key);

        // For Slot9 and Right the expected button is the starting one: with nothing further that
        // way the focus stays and does not wrap.
        Assert.Equal(expected, Focus(host).Focused?.Name);
    }

    /// <summary>Up and down go to the next row of an options panel, also from a toggle beside its volume row to the centred row below it.</summary>
    [Theory]
    [InlineData("MainMenu options", "OptionsSoundsButton", Key.Down, nameof(RelaxedModeToggle))]
    [InlineData("MainMenu options", "OptionsMusicButton", Key.S, "OptionsSoundsButton")]
    [InlineData("MainMenu options", nameof(AntiAliasingToggle), Key.Up, nameof(RelaxedModeToggle))]
    [InlineData("Game options", "inGameMenuOptionsSounds", Key.Down, "InGameRelaxedModeToggle")]
    [InlineData("Game options", "SoundsVolumeLouder", Key.Down, "InGameRelaxedModeToggle")]
    [InlineData("Game options", "InGameRelaxedModeToggle", Key.Down, nameof(AntiAliasingToggle))]
    public void Up_and_down_go_to_the_next_row_of_an_options_panel(string screen, string from, Key key, string expected)
    {
        using var host = Open(screen);
        FocusOn(host, from);

        Press(host, key);

        Assert.Equal(expected, Focus(host).Focused?.Name);
    }

    /// <summary>Enter while the focus is away shows it on the first button and presses nothing; the next Enter presses.</summary>
    [Fact]
    public void Enter_with_the_focus_away_shows_it_first()
    {
        using var host = MainMenuHost.Open();

        Press(host, Key.Enter);
        host.Step();
        Assert.Equal("NewGameButton", Focus(host).Focused?.Name);
        Assert.Equal(MainMenuStates.Idle, MenuLoop.mainMenuState);

        // The focus is now on NewGameButton, so this press opens a panel. Which one depends on a
        // saved game, so the check is only that the menu has left Idle.
        Press(host, Key.Enter);
        host.Step();
        Assert.NotEqual(MainMenuStates.Idle, MenuLoop.mainMenuState);
    }

    /// <summary>From the first slot, the four directions alone lead to every button of the level select screen.</summary>
    [Fact]
    public void The_arrows_alone_reach_every_button_of_level_select()
    {
        using var host = LevelSelectHost.Open(unlocked: SlotGrid.LastLevel);
        var targets = new List<FocusTarget>();
        MenuFocusTargets.Collect(host.Runtime, targets, panelsOnly: false);
        // Holds indexes into targets, not names. The walk starts at index 0, the first target
        // collected, and spreads breadth first.
        var reached = new HashSet<int> { 0 };
        var frontier = new Queue<int>([0]);
        while (frontier.TryDequeue(out var at))
        {
            foreach (var step in (FocusStep[])[FocusStep.Up, FocusStep.Down, FocusStep.Left, FocusStep.Right])
            {
                // Add returns false for an index already seen, including a step that stays in
                // place, so each button is queued once and the loop ends.
                if (reached.Add(ScreenOrder.Step(targets, at, step)))
                {
                    frontier.Enqueue(ScreenOrder.Step(targets, at, step));
                }
            }
        }

        string[] everyButton = [.. Enumerable.Range(1, SlotGrid.SlotsPerPage).Select(SlotGrid.SlotName), "PreviousPage", "NextPage", "StartGame", "BackToMenuButton"];
        // Both sides are sorted because the walk finds buttons in another order than the list
        // names them. Comparing whole lists catches a button that cannot be reached as well as an
        // unexpected one.
        Assert.Equal(everyButton.Order(), reached.Select(i => targets[i].Object.Name).Order());
    }

    [Fact]
    public void The_pad_moves_the_focus_with_the_dpad_presses_with_A_and_backs_out_with_B()
    {
        using var host = MainMenuHost.Open();
        host.ConnectPad(true);

        PressPad(host, PadButton.DpadDown);
        Assert.Equal("NewGameButton", Focus(host).Focused?.Name);
        // The first press only brought the focus into view; this one moves it. No game is saved
        // here, so ResumeButton is not among the targets and OptionsButton comes next.
        PressPad(host, PadButton.DpadDown);
        Assert.Equal("OptionsButton", Focus(host).Focused?.Name);

        PressPad(host, PadButton.A);
        host.Step();
        Assert.Equal((MainMenuStates.Options, "OptionsMusicButton"), (MenuLoop.mainMenuState, Focus(host).Focused?.Name));

        PressPad(host, PadButton.B);
        Assert.Equal(MainMenuStates.Idle, MenuLoop.mainMenuState);
    }

    /// <summary>No button shows the focus until a focus key; then it looks hovered with a wide outline, until the mouse moves.</summary>
    [Fact]
    public void The_focus_shows_the_hover_look_and_an_outline_until_the_mouse_moves()
    {
        using var host = MainMenuHost.Open();
        var button = host.Find("NewGameButton")!;
        var hover = button.GetComponent<ButtonHover>()!;
        var card = button.GetComponent<Panel>()!;
        // Taken before any input, as the look the button must return to exactly at the end.
        var rest = (card.Border, card.BorderWidth);
        // Thirty frames without input show that the focus does not appear by itself.
        host.Step(frames: 30);
        Assert.DoesNotContain(host.Runtime.Objects, o => o.GetComponent<ButtonHover>() is { Focused: true });

        Press(host, Key.Down);
        // Ten frames for the look to settle: both values must be exactly 1, not merely on their
        // way there.
        host.Step(frames: 10);
        Assert.Equal((1f, 1f), (hover.Hover, hover.FocusLook));
        Assert.Equal(hover.focusBorder, card.Border);
        // A ratio, not a fixed width, so the scene may change its border: a rest width of 2 needs
        // an outline above 3.
        Assert.True(card.BorderWidth > 1.5f * rest.BorderWidth, $"The focus outline is {card.BorderWidth} wide, the rest border {rest.BorderWidth}.");

        host.MovePointer(new Vector2(5, 5));
        host.Step(frames: 10);
        // Moving the pointer clears the focus itself, not just its look, and ten frames later
        // border and width must equal the rest values.
        Assert.Null(Focus(host).Focused);
        Assert.Equal(rest, (card.Border, card.BorderWidth));
    }

    /// <summary>
    /// Opens a screen by its name in Screens. The first word picks the host and the full name picks
    /// the taps that open a panel, so a name that matches no arm ends up in a running game with
    /// nothing opened. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Open(string screen)
    {
        // The saved game puts ResumeButton on the main menu and makes New Game ask first. Level
        // select gets unlocked: 2, counted from 0, which is why Screens lists Slot1 to Slot3.
        var host = screen.Split(' ')[0] switch
        {
            "Language" => StartedHost(),
            "MainMenu" => MainMenuHost.Open(store: screen == "MainMenu saved" || screen == "MainMenu new game" ? MainMenuHost.WithSavedGame() : null),
            "Help" => OpenScene(SceneNames.Help),
            "LevelSelect" => LevelSelectHost.Open(unlocked: 2),
            _ => GameHost.InGame(level: 3),
        };
        switch (screen)
        {
            case "MainMenu options":
                host.Tap(host.Find("OptionsButton")!);
                break;
            // The same tap serves both: with a saved game it opens the question, without one the
            // difficulty choice.
            case "MainMenu new game" or "MainMenu difficulty":
                host.Tap(host.Find("NewGameButton")!);
                break;
            case "MainMenu credits":
                host.Tap(host.Find("CreditsButton")!);
                break;
            // The options and quit panels open from the pause menu, so Escape has to come first.
            case "Game paused" or "Game options" or "Game quit":
                Press(host, Key.Escape);
                if (screen != "Game paused")
                {
                    host.TapButton(screen == "Game options" ? "InGameMenuOptions" : "InGameMenuQuit");
                }

                break;
            case "Game success" or "Game failed":
                // Sets the end of a level directly through the states, without playing to it.
                MenuHost.SetStates(GameStates.Paused, screen == "Game success" ? MenuStates.Success : MenuStates.Failed);
                break;
        }

        // One frame for the states and taps above to take effect before a test sends its first
        // key.
        host.Step();
        return host;
    }

    /// <summary>
    /// Goes through the normal start with no scene named, which is how the language screen is
    /// reached.
    /// </summary>
    private static HeadlessHost StartedHost()
    {
        var host = GameHost.Create();
        host.Start();
        return host;
    }

    private static HeadlessHost OpenScene(string scene)
    {
        var host = GameHost.Create();
        // Seeded before the scene loads, so the values are already there when the scene reads the
        // store.
        ProgressSeed.Apply(host.Store, DifficultyKeys.Normal.Name, 1, Languages.English);
        host.LoadScene(scene);
        return host;
    }

    /// <summary>
    /// Tabs until the named button has the focus, pressing nothing if it already has. The limit of
    /// 20 goes round the longest list in Screens, nine buttons, more than twice; a button that
    /// cannot be reached ends the loop and fails the assertion, which shows where the focus
    /// stopped.
    /// </summary>
    private static void FocusOn(HeadlessHost host, string button)
    {
        for (var i = 0; i < 20 && Focus(host).Focused?.Name != button; i++)
        {
            Press(host, Key.Tab);
        }

        Assert.Equal(button, Focus(host).Focused?.Name);
    }

    /// <summary>The keys down together for a frame, then up for one, so that the next press is a fresh one.</summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step();
    }

    /// <summary>
    /// The extra frame lets the button come up, so that two DpadDown presses in a row count as two.
    /// </summary>
    private static void PressPad(HeadlessHost host, PadButton button)
    {
        host.PressPadButton(button);
        host.Step();
    }

    /// <summary>
    /// Looked up again on each call, by an object named after its component type; if the object is
    /// missing the test fails here with a null reference.
    /// </summary>
    private static MenuFocus Focus(HeadlessHost host) => host.Find(nameof(MenuFocus))!.GetComponent<MenuFocus>()!;
}
