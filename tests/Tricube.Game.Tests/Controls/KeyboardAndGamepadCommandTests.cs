using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.InGameMenu;

namespace Tricube.Game.Tests.Controls;

/// <summary>The keyboard's and the gamepad's commands, driven through the headless host's input as a player gives them.</summary>
public class KeyboardAndGamepadCommandTests
{
    public enum BackWay
    {
        Escape,
        PadB,
        PadStart,
    }

    private static readonly BackWay[] BackWays = Enum.GetValues<BackWay>();

    /// <summary>Each front-end screen, and where backing out of it leads: the language screen and the main menu quit.</summary>
    private static readonly (string Scene, string After, bool Quits)[] FrontEndSteps =
    [
        (SceneNames.Language, SceneNames.Language, true),
        (SceneNames.MainMenu, SceneNames.MainMenu, true),
        (SceneNames.Help, SceneNames.LevelSelect, false),
        (SceneNames.LevelSelect, SceneNames.MainMenu, false),
    ];

    public static TheoryData<BackWay, string, string, bool> FrontEndBacks()
    {
        var data = new TheoryData<BackWay, string, string, bool>();
        foreach (var way in BackWays)
        {
            foreach (var (scene, after, quits) in FrontEndSteps)
            {
                data.Add(way, scene, after, quits);
            }
        }

        return data;
    }

    /// <summary>Escape, B and Start each back out of a screen by exactly one step, however long they are held.</summary>
    [Theory]
    [MemberData(nameof(FrontEndBacks))]
    public void Backing_out_of_a_screen_goes_one_step_whichever_way(BackWay way, string scene, string sceneAfter, bool quits)
    {
        using var host = GameHost.Create();
        ProgressSeed.Apply(host.Store, DifficultyKeys.Normal.Name, 1, Languages.English);
        host.ConnectPad(true);
        host.LoadScene(scene);
        host.Step();

        HoldBack(host, way, true);
        host.Step(30);

        Assert.Equal((sceneAfter, quits), (host.Runtime.SceneName, host.App.QuitRequested));
    }

    /// <summary>Each in-game panel state, and the states (or the scene) one back press leads to.</summary>
    private static readonly (string Game, string Menu, string? GameAfter, string? MenuAfter, string SceneAfter)[] PanelSteps =
    [
        (GameStates.Play, MenuStates.Main, GameStates.Paused, MenuStates.Main, SceneNames.Game),
        (GameStates.Paused, MenuStates.Main, GameStates.Play, MenuStates.Main, SceneNames.Game),
        (GameStates.Paused, MenuStates.Options, GameStates.Paused, MenuStates.Main, SceneNames.Game),
        (GameStates.Paused, MenuStates.Quit, GameStates.Paused, MenuStates.Main, SceneNames.Game),
        (GameStates.Paused, MenuStates.Success, null, null, SceneNames.MainMenu),
        (GameStates.Paused, MenuStates.Failed, null, null, SceneNames.MainMenu),
    ];

    public static TheoryData<BackWay, string, string, string?, string?, string> PanelBacks()
    {
        var data = new TheoryData<BackWay, string, string, string?, string?, string>();
        foreach (var way in BackWays)
        {
            foreach (var (game, menu, gameAfter, menuAfter, sceneAfter) in PanelSteps)
            {
                data.Add(way, game, menu, gameAfter, menuAfter, sceneAfter);
            }
        }

        return data;
    }

    /// <summary>In the game, B and Start pause play and back out of the panels as Escape does.</summary>
    [Theory]
    [MemberData(nameof(PanelBacks))]
    public void Backing_out_in_the_game_pauses_and_goes_back_one_panel_whichever_way(BackWay way, string game, string menu, string? gameAfter, string? menuAfter, string sceneAfter)
    {
        using var host = GameHost.InGame();
        host.Loop().Enabled = false;
        host.ConnectPad(true);
        MenuHost.SetStates(game, menu);
        host.Step();

        HoldBack(host, way, true);
        host.Step();
        HoldBack(host, way, false);
        var states = MenuHost.States;
        host.Step(3);

        if (sceneAfter == SceneNames.Game)
        {
            Assert.Equal((gameAfter, menuAfter), states);
        }

        Assert.Equal(sceneAfter, host.Runtime.SceneName);
    }

    public enum Turn
    {
        ArrowLeft,
        ArrowRight,
        ArrowUp,
        ArrowDown,
        StickLeft,
        StickRight,
        StickUp,
        StickDown,
        LeftShoulder,
        RightShoulder,
    }

    /// <summary>The right stick and the shoulders step the block as the arrow keys do: once a push, and only in play.</summary>
    [Theory]
    [InlineData(Turn.ArrowLeft, GameStates.Play, 0, 0)]
    [InlineData(Turn.StickLeft, GameStates.Play, 0, 0)]
    [InlineData(Turn.LeftShoulder, GameStates.Play, 0, 0)]
    [InlineData(Turn.ArrowRight, GameStates.Play, 2, 0)]
    [InlineData(Turn.StickRight, GameStates.Play, 2, 0)]
    [InlineData(Turn.RightShoulder, GameStates.Play, 2, 0)]
    [InlineData(Turn.ArrowUp, GameStates.Play, 3, 1)]
    [InlineData(Turn.StickUp, GameStates.Play, 3, 1)]
    [InlineData(Turn.ArrowDown, GameStates.Play, 3, 2)]
    [InlineData(Turn.StickDown, GameStates.Play, 3, 2)]
    [InlineData(Turn.StickLeft, GameStates.Paused, 3, 0)]
    [InlineData(Turn.RightShoulder, GameStates.Failed, 3, 0)]
    public void A_push_of_the_stick_or_a_shoulder_turns_the_block_once(Turn turn, string state, int expectedHorizontal, int expectedVertical)
    {
        using var host = BoardScene.Host();
        host.ConnectPad(true);
        GameLoop.gameState = state;

        HoldTurn(host, turn, true);
        host.Step(30);
        HoldTurn(host, turn, false);
        host.Step(3);

        Assert.Equal((expectedHorizontal, expectedVertical), BoardScene.Counters());
    }

    /// <summary>R and Select bring the block back to the pose it started in, after turns of either kind, only in play.</summary>
    [Theory]
    [InlineData(Turn.ArrowLeft, false, GameStates.Play, 3, 0)]
    [InlineData(Turn.StickUp, false, GameStates.Play, 3, 0)]
    [InlineData(Turn.RightShoulder, true, GameStates.Play, 3, 0)]
    [InlineData(Turn.ArrowDown, true, GameStates.Play, 3, 0)]
    [InlineData(Turn.ArrowLeft, false, GameStates.Paused, 0, 0)]
    [InlineData(Turn.StickUp, true, GameStates.Paused, 3, 1)]
    public void R_and_Select_bring_back_the_start_pose(Turn turn, bool select, string stateAtReset, int expectedHorizontal, int expectedVertical)
    {
        using var host = BoardScene.Host();
        host.ConnectPad(true);
        var block = BoardScene.Block(host).Transform;
        var start = block.Rotation;
        HoldTurn(host, turn, true);
        host.Step();
        HoldTurn(host, turn, false);
        host.StepSeconds(2);
        GameLoop.gameState = stateAtReset;

        if (select)
        {
            host.PressPadButton(PadButton.Select);
        }
        else
        {
            host.PressKey(Key.R);
        }

        host.StepSeconds(3);

        Assert.Equal((expectedHorizontal, expectedVertical), BoardScene.Counters());
        var backAtStart = BoardScene.AngleBetween(block.Rotation, start) < 0.5f;
        Assert.Equal(stateAtReset == GameStates.Play, backAtStart);
    }

    /// <summary>The right trigger brings the block nearer and the left one takes it away, as far as they are pulled, and never past the zoom's limits.</summary>
    [Theory]
    [InlineData(0f, 1f, 30, -10.6f)]
    [InlineData(0f, 0.5f, 30, -11.8f)]
    [InlineData(1f, 0f, 30, -15.4f)]
    [InlineData(1f, 1f, 30, -13f)]
    [InlineData(0f, 1f, 300, BlockDepth.Nearest)]
    [InlineData(1f, 0f, 300, BlockDepth.Farthest)]
    public void The_triggers_zoom_within_the_limits(float left, float right, int frames, float expectedDepth)
    {
        using var host = BoardScene.Host();
        host.ConnectPad(true);

        host.SetPadTriggers(left, right);
        host.Step(frames);

        Assert.Equal(expectedDepth, BoardScene.Block(host).Transform.Position.Z, 3);
    }

    /// <summary>
    /// A pad unplugged while its trigger is pulled and its stick pushed stops zooming and turning at once, and stays
    /// still when it is plugged back in; pushed again there, the stick turns once more.
    /// </summary>
    [Fact]
    public void A_pad_unplugged_mid_hold_stops_the_zoom_and_the_turn()
    {
        using var host = BoardScene.Host();
        var block = BoardScene.Block(host).Transform;
        host.ConnectPad(true);
        host.SetPadTriggers(0f, 1f);
        host.SetPadStick(PadStick.Right, new Vector2(-1, 0));
        host.Step(10);
        var (depth, turned) = (block.Position.Z, BoardScene.Counters());

        host.ConnectPad(false);
        host.Step(30);
        var unplugged = (block.Position.Z, BoardScene.Counters());
        host.ConnectPad(true);
        host.Step(30);
        var pluggedBack = (block.Position.Z, BoardScene.Counters());
        host.SetPadStick(PadStick.Right, new Vector2(-1, 0));
        host.Step();

        Assert.Equal((-13f + 0.8f, (0, 0)), (MathF.Round(depth, 3), turned));
        Assert.Equal((depth, turned), unplugged);
        Assert.Equal((depth, turned), pluggedBack);
        Assert.Equal((1, 0), BoardScene.Counters());
    }

    /// <summary>
    /// Frames of keys and buttons held together ("LeftControl+Z | Z": Ctrl and Z, then Z alone; a "Pad" name is a
    /// gamepad button) and every command they give: Z undoes only with Ctrl already held as it goes down, Shift turns
    /// Tab back, WASD, the d-pad and the left stick move the focus, and the arrow keys move it on screens only.
    /// </summary>
    [Theory]
    [InlineData("Z", "")]
    [InlineData("LeftControl+Z", "Undo")]
    [InlineData("RightControl+Z", "Undo")]
    [InlineData("LeftControl | LeftControl+Z", "Undo")]
    [InlineData("Z | Z+LeftControl", "")]
    [InlineData("LeftControl", "")]
    [InlineData("PadX", "Undo")]
    [InlineData("H", "Hint")]
    [InlineData("PadY", "Hint")]
    [InlineData("Enter", "Pick")]
    [InlineData("Space", "Pick")]
    [InlineData("PadA", "Pick")]
    [InlineData("Tab", "Board Next, Menu Next")]
    [InlineData("LeftShift+Tab", "Board Previous, Menu Previous")]
    [InlineData("RightShift+Tab", "Board Previous, Menu Previous")]
    [InlineData("LeftShift | LeftShift+Tab", "Board Previous, Menu Previous")]
    [InlineData("W | A | S | D", "Board Up, Menu Up, Board Left, Menu Left, Board Down, Menu Down, Board Right, Menu Right")]
    [InlineData("PadDpadLeft | PadLeftStickDown", "Board Left, Menu Left, Board Down, Menu Down")]
    [InlineData("Up | Right", "TurnUp, Menu Up, TurnRight, Menu Right")]
    [InlineData("PadB", "Back")]
    [InlineData("R | PadSelect", "ResetPose, ResetPose")]
    public void Keys_and_buttons_give_their_commands(string frames, string expected)
    {
        var seen = new List<string>();
        using var host = ControlScene.Host(scene => scene.CreateObject("CommandProbe").AddComponent<CommandProbe>().Seen = seen);
        host.ConnectPad(true);
        host.Step();

        var held = new List<string>();
        foreach (var frame in frames.Split('|', StringSplitOptions.TrimEntries))
        {
            var now = frame.Split('+');
            foreach (var name in held.Except(now))
            {
                Hold(host, name, false);
            }

            foreach (var name in now)
            {
                Hold(host, name, true);
            }

            held = [.. now];
            host.Step();
        }

        Assert.Equal(expected, string.Join(", ", seen));
    }

    private static void Hold(HeadlessHost host, string name, bool held)
    {
        if (name.StartsWith("Pad", StringComparison.Ordinal))
        {
            host.HoldPadButton(Enum.Parse<PadButton>(name[3..]), held);
        }
        else
        {
            host.HoldKey(Enum.Parse<Key>(name), held);
        }
    }

    private static void HoldBack(HeadlessHost host, BackWay way, bool held)
    {
        switch (way)
        {
            case BackWay.Escape: host.HoldKey(Key.Escape, held); break;
            case BackWay.PadB: host.HoldPadButton(PadButton.B, held); break;
            case BackWay.PadStart: host.HoldPadButton(PadButton.Start, held); break;
        }
    }

    private static void HoldTurn(HeadlessHost host, Turn turn, bool held)
    {
        var lean = held ? 1f : 0f;
        switch (turn)
        {
            case Turn.ArrowLeft: host.HoldKey(Key.Left, held); break;
            case Turn.ArrowRight: host.HoldKey(Key.Right, held); break;
            case Turn.ArrowUp: host.HoldKey(Key.Up, held); break;
            case Turn.ArrowDown: host.HoldKey(Key.Down, held); break;
            case Turn.StickLeft: host.SetPadStick(PadStick.Right, new Vector2(-lean, 0)); break;
            case Turn.StickRight: host.SetPadStick(PadStick.Right, new Vector2(lean, 0)); break;
            case Turn.StickUp: host.SetPadStick(PadStick.Right, new Vector2(0, -lean)); break;
            case Turn.StickDown: host.SetPadStick(PadStick.Right, new Vector2(0, lean)); break;
            case Turn.LeftShoulder: host.HoldPadButton(PadButton.LeftShoulder, held); break;
            case Turn.RightShoulder: host.HoldPadButton(PadButton.RightShoulder, held); break;
        }
    }

    /// <summary>Writes down every command of every frame, in a fixed order.</summary>
    private sealed class CommandProbe : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        protected override void OnUpdate()
        {
            Note("Undo", PlayerCommands.Undo(Input));
            Note("Hint", PlayerCommands.Hint(Input));
            Note("Pick", PlayerCommands.Pick(Input));
            Note("Back", PlayerCommands.BackPressed(Input));
            Note("ResetPose", PlayerCommands.ResetPose(Input));
            Note("TurnLeft", PlayerCommands.TurnLeft(Input));
            Note("TurnRight", PlayerCommands.TurnRight(Input));
            Note("TurnUp", PlayerCommands.TurnUp(Input));
            Note("TurnDown", PlayerCommands.TurnDown(Input));
            Note($"Board {PlayerCommands.BoardFocus(Input)}", PlayerCommands.BoardFocus(Input) != FocusStep.None);
            Note($"Menu {PlayerCommands.MenuFocus(Input)}", PlayerCommands.MenuFocus(Input) != FocusStep.None);
        }

        private void Note(string command, bool given)
        {
            if (given)
            {
                Seen.Add(command);
            }
        }
    }
}
