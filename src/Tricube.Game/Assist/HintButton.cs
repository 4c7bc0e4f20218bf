using Tricube.Engine.Objects;
using Tricube.Game.Autoplay;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Assist;

/// <summary>What a hint is doing.</summary>
public enum HintPhase
{
    None,

    /// <summary>No triple in reach in this pose: the block turns to the nearest pose that has one.</summary>
    Turning,

    /// <summary>A triple in reach wears the hint's rim.</summary>
    Shown,

    /// <summary>No pose has a triple: the watch glows and the notice says it is the way on.</summary>
    Watch,
}

/// <summary>
/// The hint button, H and a pad's Y: during play, while hints are left, shows a triple the player can complete now;
/// when none is in reach it turns the block toward the nearest pose with one first, and when no pose has one it
/// points at the watch. The hint lasts a few seconds, until the player picks or the board changes.
/// </summary>
public sealed class HintButton : Behaviour
{
    public const float ShownSeconds = 5f;
    private const float LongestTurnSeconds = 4f;
    private const float SettledCloseness = 0.99995f;

    public GameObject? mainObject;
    public AssistNotice? notice;
    public WatchGlow? watchGlow;
    public AssistPill? pill;

    private readonly HintSearch search = new();
    private readonly HintMarks marks = new();
    private float elapsed;
    private BoardCount board;

    public HintPhase Phase { get; private set; }

    /// <summary>The cubes the hint shows now: the picks in force and the cubes that complete them.</summary>
    public IReadOnlyList<GameObject> Marked => marks.Cubes;

    protected override void OnPress() => Give();

    protected override void OnUpdate()
    {
        if (PlayerCommands.Hint(Input))
        {
            Give();
        }

        Follow();
        pill?.Show(AssistAllowance.HintsLeft, AssistAllowance.HintsLeft > 0, GameLoop.language);
    }

    private void Give()
    {
        if (GameLoop.gameState != GameStates.Play || AssistAllowance.HintsLeft == 0 || Phase != HintPhase.None || mainObject is null)
        {
            return;
        }

        AssistAllowance.HintsLeft--;
        elapsed = 0f;
        board = BoardCount.Of(mainObject);
        var triple = search.InReach(Scene);
        if (triple.Count > 0)
        {
            Show(triple);
        }
        else if (search.TryNearestPose(Scene, mainObject.Transform, out var pose))
        {
            pose.Choose();
            Phase = HintPhase.Turning;
        }
        else
        {
            Phase = HintPhase.Watch;
            watchGlow?.Lit = true;
            notice?.Show(AssistTexts.WatchIsTheWayOn);
        }
    }

    private void Follow()
    {
        if (Phase == HintPhase.None)
        {
            return;
        }

        if (GameLoop.gameState != GameStates.Play || mainObject is null)
        {
            End();
            return;
        }

        elapsed += Time.DeltaTime;
        switch (Phase)
        {
            case HintPhase.Turning when elapsed > LongestTurnSeconds || Settled(mainObject):
                var triple = search.InReach(Scene);
                if (triple.Count > 0)
                {
                    Show(triple);
                }
                else
                {
                    End();
                }

                break;
            case HintPhase.Shown when elapsed > ShownSeconds || marks.Outdated || BoardCount.Of(mainObject) != board:
            case HintPhase.Watch when elapsed > ShownSeconds || BoardCount.Of(mainObject) != board:
                End();
                break;
        }
    }

    private static bool Settled(GameObject block) =>
        !MainObjectArrow.InRange || BlockPose.Current.Closeness(block.Transform.Rotation) >= SettledCloseness;

    private void Show(IReadOnlyList<ReachableCube> triple)
    {
        marks.Show(triple);
        board = BoardCount.Of(mainObject);
        elapsed = 0f;
        Phase = HintPhase.Shown;
    }

    private void End()
    {
        marks.Clear();
        watchGlow?.Lit = false;
        notice?.Hide(AssistTexts.WatchIsTheWayOn);
        Phase = HintPhase.None;
    }
}
