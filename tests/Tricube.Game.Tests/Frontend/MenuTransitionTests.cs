using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class MenuTransitionTests
{
    private const float InView = 0.2f;
    private const float OutOfView = 30f;

    /// <summary>
    /// From the state the taps before it reach, one button leads to a state with exactly one panel in view (or none)
    /// and the main captions shown only in "IDLE". Opening buttons and resume do nothing outside "IDLE".
    /// </summary>
    [Theory]
    [InlineData("", "NewGameButton", "NEWGAME", "NewGameBackground")]
    [InlineData("", "OptionsButton", "OPTIONS", "OptionsBackground")]
    [InlineData("", "CreditsButton", "CREDITS", "CreditsBackground")]
    [InlineData("NewGameButton", "NewGameNoButton", "IDLE", null)]
    [InlineData("NewGameButton", "NewGameYesButton", "DIFFICULTY", "DifficultyBackground")]
    [InlineData("NewGameButton NewGameYesButton", "DifficultyCancelButton", "IDLE", null)]
    [InlineData("OptionsButton", "OptionsBackButton", "IDLE", null)]
    [InlineData("OptionsButton", "OptionsMusicButton", "OPTIONS", "OptionsBackground")]
    [InlineData("OptionsButton", "OptionsSoundsButton", "OPTIONS", "OptionsBackground")]
    [InlineData("CreditsButton", "CreditsBackButton", "IDLE", null)]
    [InlineData("NewGameButton", "OptionsButton", "NEWGAME", "NewGameBackground")]
    [InlineData("NewGameButton", "CreditsButton", "NEWGAME", "NewGameBackground")]
    [InlineData("NewGameButton", "ResumeButton", "NEWGAME", "NewGameBackground")]
    [InlineData("NewGameButton NewGameYesButton", "NewGameButton", "DIFFICULTY", "DifficultyBackground")]
    [InlineData("OptionsButton", "NewGameButton", "OPTIONS", "OptionsBackground")]
    [InlineData("OptionsButton", "ResumeButton", "OPTIONS", "OptionsBackground")]
    [InlineData("CreditsButton", "OptionsButton", "CREDITS", "CreditsBackground")]
    [InlineData("CreditsButton", "ResumeButton", "CREDITS", "CreditsBackground")]
    [InlineData("NewGameButton NewGameNoButton OptionsButton OptionsBackButton", "CreditsButton", "CREDITS", "CreditsBackground")]
    public void A_tap_leads_to_its_state_panel_and_captions(string before, string button, string state, string? panel)
    {
        using var host = MainMenuHost.Open(store: MainMenuHost.WithSavedGame());
        var startPositions = MainMenuHost.PanelNames.Select(name => host.Find(name)!.Transform.Position).ToArray();
        host.TapAll(before.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        host.TapAll(button);

        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
        Assert.Equal(state, MenuLoop.mainMenuState);
        for (var i = 0; i < MainMenuHost.PanelNames.Length; i++)
        {
            var name = MainMenuHost.PanelNames[i];
            var expected = startPositions[i] with { Z = name == panel ? InView : OutOfView };
            Assert.Equal(expected, host.Find(name)!.Transform.Position);
        }

        Assert.All(MainMenuHost.MainCaptionNames, name => Assert.Equal(state == MainMenuStates.Idle, host.Label(name).RendererEnabled));
    }

    /// <summary>
    /// New game asks first only when there is a saved game to erase; without one it opens the difficulty choice, and
    /// cancel there goes back to the main buttons.
    /// </summary>
    [Theory]
    [InlineData(true, "NEWGAME", "NewGameBackground")]
    [InlineData(false, "DIFFICULTY", "DifficultyBackground")]
    public void New_game_asks_only_when_there_is_a_saved_game(bool savedGame, string state, string panel)
    {
        using var host = MainMenuHost.Open(store: savedGame ? MainMenuHost.WithSavedGame() : null);

        host.ClickAt(host.ScreenPointOf(host.Find(nameof(NewGameButton))!)!.Value);

        Assert.Equal(state, MenuLoop.mainMenuState);
        Assert.All(MainMenuHost.PanelNames, name => Assert.Equal(name == panel ? InView : OutOfView, host.Find(name)!.Transform.Position.Z));
        Assert.All(MainMenuHost.MainCaptionNames, name => Assert.False(host.Label(name).RendererEnabled));

        host.ClickAt(host.ScreenPointOf(host.Find(savedGame ? nameof(NewGameNoButton) : nameof(DifficultyCancelButton))!)!.Value);
        AssertFreshLayout(host);
    }

    [Fact]
    public void The_scene_starts_idle_with_every_panel_out_of_view_also_when_left_with_a_panel_open()
    {
        using var host = MainMenuHost.Open();
        AssertFreshLayout(host);

        host.TapAll("NewGameButton", "NewGameYesButton");
        host.LoadScene(MainMenuScene.Name);
        host.Step();

        AssertFreshLayout(host);
    }

    /// <summary>A press in a visit's first frame finds the controller started, so its panel opens as on any other frame.</summary>
    [Theory]
    [InlineData("NewGameButton", "NEWGAME", "NewGameBackground")]
    [InlineData("CreditsButton", "CREDITS", "CreditsBackground")]
    public void A_press_in_the_first_frame_of_a_visit_opens_its_panel(string button, string state, string panel)
    {
        using var host = MainMenuHost.Open(store: MainMenuHost.WithSavedGame());
        host.LoadScene(MainMenuScene.Name);

        host.PressOn(host.Find(button)!);
        host.Step();

        Assert.Equal(state, MenuLoop.mainMenuState);
        Assert.Equal(InView, host.Find(panel)!.Transform.Position.Z);
    }

    /// <summary>The options buttons act on release: a press alone opens or closes nothing.</summary>
    [Theory]
    [InlineData("", "OptionsButton", "IDLE", "OPTIONS")]
    [InlineData("OptionsButton", "OptionsBackButton", "OPTIONS", "IDLE")]
    public void The_options_buttons_act_on_release(string before, string button, string afterPress, string afterRelease)
    {
        using var host = MainMenuHost.Open();
        host.TapAll(before.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        host.PressOn(host.Find(button)!);
        host.Step(3);
        Assert.Equal(afterPress, MenuLoop.mainMenuState);

        host.ReleasePointer();
        Assert.Equal(afterRelease, MenuLoop.mainMenuState);
    }

    /// <summary>A click where a panel's button would be, with the panel out of view, reaches no panel button.</summary>
    [Theory]
    [InlineData("NewGameButton", "NewGameYesButton")]
    [InlineData("NewGameButton", "NewGameNoButton")]
    [InlineData("CreditsButton", "CreditsBackButton")]
    public void A_panel_out_of_view_is_out_of_reach(string opener, string panelButton)
    {
        using var host = MainMenuHost.Open(store: MainMenuHost.WithSavedGame());
        Assert.Null(host.ScreenPointOf(host.Find(panelButton)!));
        host.TapAll(opener);
        var inView = host.ScreenPointOf(host.Find(panelButton)!)!.Value;
        host.LoadScene(MainMenuScene.Name);
        host.Step();

        host.ClickAt(inView);

        Assert.Equal(MainMenuStates.Idle, MenuLoop.mainMenuState);
    }

    /// <summary>The quit button ends the application in every state.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("NewGameButton")]
    [InlineData("OptionsButton")]
    public void The_quit_button_quits_in_every_state(string before)
    {
        using var host = MainMenuHost.Open(store: MainMenuHost.WithSavedGame());
        host.TapAll(before.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        host.ClickAt(host.ScreenPointOf(host.Find(nameof(QuitButton))!)!.Value);

        Assert.True(host.App.QuitRequested);
    }

    /// <summary>
    /// The back key, held for a frame, closes the open panel as its back, no or cancel button does, and with none open
    /// ends the application; so from a panel it takes two presses to quit.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("NewGameButton", 2)]
    [InlineData("NewGameButton NewGameYesButton", 2)]
    [InlineData("OptionsButton", 2)]
    [InlineData("CreditsButton", 2)]
    public void The_back_key_closes_a_panel_first_and_then_quits(string before, int pressesToQuit)
    {
        using var host = MainMenuHost.Open(store: MainMenuHost.WithSavedGame());
        host.TapAll(before.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        for (var press = 1; press < pressesToQuit; press++)
        {
            host.PressKey(Key.Escape);
            host.Step();
            Assert.False(host.App.QuitRequested);
            AssertFreshLayout(host);
        }

        host.PressKey(Key.Escape);
        Assert.True(host.App.QuitRequested);
    }

    /// <summary>A back key held down quits only if the hold began in the menu with no panel open: not one held on from closing a panel, nor one held when the menu opened.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_back_key_quits_only_from_a_fresh_press_with_no_panel_open(bool heldWhenOpened)
    {
        using var host = MainMenuHost.Open(store: MainMenuHost.WithSavedGame());
        if (heldWhenOpened)
        {
            host.HoldKey(Key.Escape, true);
            host.LoadScene(MainMenuScene.Name);
        }
        else
        {
            host.TapAll("CreditsButton");
            host.HoldKey(Key.Escape, true);
        }

        host.Step(30);
        Assert.False(host.App.QuitRequested);
        AssertFreshLayout(host);

        host.HoldKey(Key.Escape, false);
        host.Step();
        host.PressKey(Key.Escape);
        Assert.True(host.App.QuitRequested);
    }

    private static void AssertFreshLayout(HeadlessHost host)
    {
        Assert.Equal(MainMenuStates.Idle, MenuLoop.mainMenuState);
        Assert.All(MainMenuHost.PanelNames, name => Assert.Equal(OutOfView, host.Find(name)!.Transform.Position.Z));
        Assert.All(MainMenuHost.MainCaptionNames, name => Assert.True(host.Label(name).RendererEnabled));
    }
}
