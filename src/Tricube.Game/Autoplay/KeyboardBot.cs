using Tricube.Engine.Input;
using Tricube.Engine.Scenes;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>
/// Plays the game by keyboard alone, never touching the pointer: in the menus it walks the focus with Tab and the
/// arrow keys to the button it wants and presses Enter, and in play it walks the focus ring to the cubes it picks.
/// It chooses as <see cref="AutoplayBot"/> does, from what a press could reach and the game's shared state, and
/// reads where the focus is from the screen's focus behaviours.
/// </summary>
public sealed class KeyboardBot : IKeySource, IAutoplay
{
    private const int MenuWait = 20;

    private readonly KeyPresser keys = new();
    private readonly KeyboardBoardPlay board;
    private readonly MenuRoute route;
    private readonly FocusPath path = FocusPath.Menu();
    private readonly List<FocusTarget> targets = [];

    public KeyboardBot(string difficulty = "Normal")
    {
        board = new KeyboardBoardPlay(keys);
        route = new MenuRoute(difficulty);
    }

    public LevelRecorder Levels { get; } = new();

    public bool Finished => Levels.LastLevelDone;

    /// <summary>The keys for the coming frame, from what the scene shows now.</summary>
    public HeldKeys Next(ISceneView scene)
    {
        if (Levels.Observe(scene.SceneName))
        {
            board.Reset();
        }

        if (!keys.Busy && !Finished)
        {
            Decide(scene);
        }

        return keys.Next();
    }

    private void Decide(ISceneView scene)
    {
        if (scene.SceneName == SceneNames.Game && GameLoop.gameState == GameStates.Play)
        {
            board.Move(scene);
            return;
        }

        if (scene.Find(nameof(MenuFocus))?.GetComponent<MenuFocus>() is not { } focus)
        {
            return;
        }

        MenuFocusTargets.Collect(scene, targets, focus.panelsOnly);
        foreach (var name in route.Buttons(scene.SceneName))
        {
            var wanted = IndexOf(name);
            if (wanted >= 0)
            {
                WalkTo(focus, wanted);
                return;
            }
        }
    }

    private void WalkTo(MenuFocus focus, int wanted)
    {
        var at = focus.Focused is { } focused ? ScreenOrder.IndexOf(targets, focused) : -1;
        if (at == wanted)
        {
            keys.Press(Key.Enter, MenuWait);
            return;
        }

        var step = path.FirstStep(targets, at, wanted);
        if (step != FocusStep.None)
        {
            keys.Press(path.KeysOf(step), waitAfter: 0);
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Object.Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
