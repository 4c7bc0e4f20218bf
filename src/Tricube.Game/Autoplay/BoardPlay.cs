using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>
/// The bot's moves during play: the chosen triple one cube at a time, a turn of the block when no triple is
/// in reach, and the watch once every pose has been seen without one.
/// </summary>
public sealed class BoardPlay(Clicker clicker)
{
    private const int WatchWait = 10;

    private readonly BoardView view = new();
    private readonly TripleChooser chooser = new();
    private readonly List<GameObject> plan = [];
    private readonly TurnSettle settle = new();
    private readonly PoseTour tour = new();

    /// <summary>Forgets the plan, as a new level starts.</summary>
    public void Reset()
    {
        plan.Clear();
        tour.Reset();
        settle.Reset();
    }

    /// <summary>Starts this frame's move through the clicker; false when it only waits.</summary>
    public void Move(ISceneView scene)
    {
        if (settle.IsTurning(scene))
        {
            return;
        }

        if (plan.Count == 0)
        {
            view.Look(scene);
            foreach (var target in chooser.Choose(view.Cubes))
            {
                plan.Add(target.Cube);
            }
        }

        if (plan.Count > 0)
        {
            tour.Reset();
            PressNextOfPlan(scene);
        }
        else if (!tour.Done)
        {
            Press(scene, tour.NextTurnIsUp() ? "UpArrow" : "LeftArrow", waitAfter: 0);
            settle.Begin();
        }
        else
        {
            tour.Reset();
            Press(scene, GameSceneContainers.WatchName, WatchWait);
        }
    }

    private void PressNextOfPlan(ISceneView scene)
    {
        var next = plan[0];
        plan.RemoveAt(0);
        if (ScreenReach.TryPointOf(scene, next, out var point))
        {
            clicker.Click(point, waitAfter: 0);
        }
        else
        {
            plan.Clear();
        }
    }

    private void Press(ISceneView scene, string name, int waitAfter)
    {
        if (scene.Find(name) is { } button && ScreenReach.TryPointOf(scene, button, out var point))
        {
            clicker.Click(point, waitAfter);
        }
    }
}
