using Tricube.Engine.Hosting;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>
/// Plays the game as a player would, one frame's pointer at a time: through the menus to a new game at its
/// difficulty, then level after level, seeing only what the camera shows.
/// </summary>
public sealed class AutoplayBot
{
    private const int MenuWait = 20;

    private readonly Clicker clicker = new();
    private readonly BoardPlay board;
    private readonly MenuRoute route;

    public AutoplayBot(string difficulty = "Normal")
    {
        board = new BoardPlay(clicker);
        route = new MenuRoute(difficulty);
    }

    public LevelRecorder Levels { get; } = new();

    /// <summary>True once the last level is done: nothing is left to play.</summary>
    public bool Finished => Levels.LastLevelDone;

    /// <summary>The pointer for the coming frame, from what the runtime shows now.</summary>
    public BotInput Next(Runtime runtime)
    {
        var scene = runtime.SceneName;
        if (Levels.Observe(scene))
        {
            board.Reset();
        }

        if (!clicker.Busy && !Finished)
        {
            Decide(runtime, scene);
        }

        return clicker.Next();
    }

    private void Decide(Runtime runtime, string scene)
    {
        if (scene == SceneNames.Game && GameLoop.gameState == GameStates.Play)
        {
            board.Move(runtime);
            return;
        }

        foreach (var name in route.Buttons(scene))
        {
            if (runtime.Find(name) is { } button && ScreenReach.TryPointOf(runtime, button, out var point))
            {
                clicker.Click(point, MenuWait);
                return;
            }
        }
    }
}
