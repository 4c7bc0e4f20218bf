using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>
/// The keyboard bot's moves during play: the focus ring walked to each cube of the chosen triple and Enter on it,
/// a hint asked for when no triple is in reach, then turns by the arrow keys, and the watch pressed through the ring
/// once every pose has been seen without one. Now and then it takes a triple back and plays it again.
/// </summary>
public sealed class KeyboardBoardPlay(KeyPresser keys)
{
    private const int HintWait = 4;
    private const int WatchWait = 10;
    private const int TriplesPerUndo = 5;
    private const int UndoWait = 10;

    private static readonly HeldKeys Undo = HeldKeys.None.With(Key.LeftControl).With(Key.Z);

    private readonly BoardView view = new();
    private readonly TripleChooser chooser = new();
    private readonly FocusPath path = FocusPath.Board();
    private readonly List<FocusTarget> targets = [];
    private readonly List<GameObject> plan = [];
    private readonly TurnSettle settle = new();
    private readonly PoseTour tour = new();
    private bool hintAsked;
    private int triplesDone;
    private bool undoDue;

    /// <summary>Forgets the plan, as a new level starts.</summary>
    public void Reset()
    {
        plan.Clear();
        settle.Reset();
        tour.Reset();
        hintAsked = false;
        undoDue = false;
    }

    /// <summary>Starts this frame's key press, or waits.</summary>
    public void Move(ISceneView scene)
    {
        if (settle.IsTurning(scene))
        {
            return;
        }

        if (undoDue)
        {
            undoDue = false;
            keys.Press(Undo, UndoWait);
            return;
        }

        if (plan.Count == 0)
        {
            Plan(scene);
        }

        if (plan.Count > 0)
        {
            WalkToPlan(scene);
        }
        else if (!hintAsked)
        {
            hintAsked = true;
            keys.Press(Key.H, HintWait);
            settle.Begin();
        }
        else if (!tour.Done)
        {
            keys.Press(tour.NextTurnIsUp() ? Key.Up : Key.Left, waitAfter: 0);
            settle.Begin();
        }
        else if (scene.Find(GameSceneContainers.WatchName) is { } watch)
        {
            tour.Reset();
            hintAsked = false;
            plan.Add(watch);
            WalkToPlan(scene);
        }
    }

    private void Plan(ISceneView scene)
    {
        view.Look(scene);
        foreach (var target in chooser.Choose(view.Cubes))
        {
            plan.Add(target.Cube);
        }

        if (plan.Count > 0)
        {
            tour.Reset();
            hintAsked = false;
        }
    }

    /// <summary>One step of the ring toward the plan's next target, or Enter once the ring is on it.</summary>
    private void WalkToPlan(ISceneView scene)
    {
        BoardFocusTargets.Collect(scene, targets);
        var wanted = ScreenOrder.IndexOf(targets, plan[0]);
        var ring = scene.Find(nameof(CubeFocus))?.GetComponent<CubeFocus>();
        if (wanted < 0 || ring is null)
        {
            plan.Clear();
            return;
        }

        var at = ring.Focused is { } focused ? ScreenOrder.IndexOf(targets, focused) : -1;
        if (at == wanted)
        {
            Pick(plan[0]);
            return;
        }

        var step = path.FirstStep(targets, at, wanted);
        if (step == FocusStep.None)
        {
            plan.Clear();
            return;
        }

        keys.Press(path.KeysOf(step), waitAfter: 0);
    }

    private void Pick(GameObject target)
    {
        plan.RemoveAt(0);
        if (target.GetComponent<SelectCube>() is null)
        {
            keys.Press(Key.Enter, WatchWait);
            return;
        }

        if (GameLoop.nextSelectedTile == 2 && ++triplesDone % TriplesPerUndo == 0)
        {
            undoDue = true;
        }

        keys.Press(Key.Enter, waitAfter: 0);
    }
}
