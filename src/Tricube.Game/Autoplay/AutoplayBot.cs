using Tricube.Engine.Input;
using Tricube.Engine.Scenes;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>
/// Plays the game one frame's pointer at a time: through the menus to a new game at its difficulty, then
/// level after level. It presses only where a ray from the camera reaches the button or cube it wants, as a
/// player's click would; to decide, it also reads the game's shared state (playing or paused, the level and
/// score, the picked cubes, the container slots, and the pose the block is turning to).
/// </summary>
public sealed class AutoplayBot : IPointerSource, IAutoplay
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

    public bool Finished => Levels.LastLevelDone;

    /// <summary>The pointer for the coming frame, from what the scene shows now.</summary>
    public PointerInput Next(ISceneView scene)
    {
        if (Levels.Observe(scene.SceneName))
        {
            board.Reset();
        }

        if (!clicker.Busy && !Finished)
        {
            Decide(scene);
        }

        return clicker.Next();
    }

    private void Decide(ISceneView scene)
    {
        if (scene.SceneName == SceneNames.Game && GameLoop.gameState == GameStates.Play)
        {
            board.Move(scene);
            return;
        }

        foreach (var name in route.Buttons(scene.SceneName))
        {
            if (scene.Find(name) is { } button && ScreenReach.TryPointOf(scene, button, out var point))
            {
                clicker.Click(point, MenuWait);
                return;
            }
        }
    }
}
