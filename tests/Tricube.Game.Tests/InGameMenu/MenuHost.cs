using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.InGameMenu;

namespace Tricube.Game.Tests.InGameMenu;

/// <summary>Shortcuts for driving the in-game menu of an open game scene.</summary>
internal static class MenuHost
{
    /// <summary>The six panels in the controller's order: pause, options, quit, success, last level, failed.</summary>
    public static readonly string[] PanelNames =
    [
        inGameMenuButton.PauseName,
        inGameMenuButton.OptionsName,
        inGameMenuButton.QuitName,
        inGameMenuButton.SuccessName,
        inGameMenuButton.LastLevelName,
        inGameMenuButton.FailedName,
    ];

    /// <summary>The paused in-game menu state that shows each panel, in the same order.</summary>
    public static readonly string[] PanelStates =
        [MenuStates.Main, MenuStates.Options, MenuStates.Quit, MenuStates.Success, MenuStates.LastLevelDone, MenuStates.Failed];

    public static float Now(this HeadlessHost host) => host.Runtime.Time.TimeSinceSceneLoad;

    public static void SetStates(string gameState, string menuState)
    {
        GameLoop.gameState = gameState;
        GameLoop.inGameMenuState = menuState;
    }

    public static (string Game, string Menu) States => (GameLoop.gameState, GameLoop.inGameMenuState);

    public static void TapButton(this HeadlessHost host, string name) => host.Tap(host.Find(name)!);

    public static GameObject Panel(this HeadlessHost host, int index) => host.Find(PanelNames[index])!;

    public static float Depth(this HeadlessHost host, int index) => host.Panel(index).Transform.Position.Z;
}
