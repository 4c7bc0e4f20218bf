using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Diagnostics;

/// <summary>
/// What must hold after every frame of play: a live selection, a score of at least zero, at most ten
/// distinct live cubes in the containers, only known store keys of their own type, no object growth
/// across visits of a scene, and no behaviour that threw. Run <see cref="AfterFrame"/> after each step.
/// </summary>
public sealed class PlayChecks(Runtime runtime)
{
    private readonly List<string> problems = [];
    private readonly Dictionary<string, int> sceneLevels = new(StringComparer.Ordinal);
    private readonly GameObject?[] containerSeen = new GameObject?[Slot.SlotCount];
    private GameObject? sceneMarker;
    private long failuresRead;

    /// <summary>The problems of the frame just run; empty when all is well. The list is reused by the next call.</summary>
    public IReadOnlyList<string> AfterFrame()
    {
        problems.Clear();
        CheckObjectLevel();
        if (runtime.SceneName == GameScene.Name)
        {
            CheckSelection(GameLoop.selectedTile1, "selectedTile1");
            CheckSelection(GameLoop.selectedTile2, "selectedTile2");
            CheckContainers();
        }

        if (GameLoop.score < 0)
        {
            problems.Add($"The score is {GameLoop.score}.");
        }

        CheckStore();
        CheckFailures();
        return problems;
    }

    private void CheckSelection(GameObject? tile, string field)
    {
        if (tile is not null && !IsLiveCube(tile))
        {
            problems.Add($"{field} names '{tile.Name}', which is {(tile.IsDestroyed ? "destroyed" : "not a cube on the block or in a container")}.");
        }
    }

    private static bool IsLiveCube(GameObject tile) =>
        tile.IsAlive && tile.GetComponent<SelectCube>() is not null;

    private void CheckContainers()
    {
        var held = 0;
        foreach (var cube in Slot.slots)
        {
            if (cube is not { IsAlive: true })
            {
                continue;
            }

            if (Array.IndexOf(containerSeen, cube, 0, held) >= 0)
            {
                problems.Add($"'{cube.Name}' stands in two container slots.");
            }

            containerSeen[held++] = cube;
        }

        Array.Clear(containerSeen);
        var standing = ContainerCubesStanding();
        if (standing > Slot.SlotCount)
        {
            problems.Add($"{standing} live cubes stand in the containers.");
        }
    }

    /// <summary>Dropped cubes stand at the top of the hierarchy; the block's cubes are its children.</summary>
    private int ContainerCubesStanding()
    {
        var standing = 0;
        foreach (var candidate in runtime.Objects)
        {
            if (candidate.IsAlive && candidate.Transform.Parent is null && candidate.ActiveInHierarchy && candidate.GetComponent<SelectCube>() is not null)
            {
                standing++;
            }
        }

        return standing;
    }

    private void CheckStore()
    {
        foreach (var (key, value) in runtime.Store.Entries())
        {
            if (!StoredKeyKinds.TryGet(key, out var kind))
            {
                problems.Add($"The store holds an unknown key \"{key}\" = {value}.");
            }
            else if (kind != value.Kind)
            {
                problems.Add($"The store holds \"{key}\" as {value.Kind}, not {kind}.");
            }
        }
    }

    private void CheckFailures()
    {
        var failures = runtime.Failures;
        var kept = failures.Kept;
        for (; failuresRead < failures.Count && failuresRead < kept.Count; failuresRead++)
        {
            problems.Add(kept[(int)failuresRead].ToString());
        }

        if (failuresRead < failures.Count)
        {
            problems.Add($"{failures.Count - failuresRead} more hooks threw.");
            failuresRead = failures.Count;
        }
    }

    /// <summary>Takes each visit's object count right after the scene opened; a later visit with more objects leaks.</summary>
    private void CheckObjectLevel()
    {
        var marker = FirstSceneObject();
        if (marker is null || marker == sceneMarker)
        {
            return;
        }

        sceneMarker = marker;
        var visit = VisitKey();
        var count = runtime.Objects.Count;
        if (!sceneLevels.TryGetValue(visit, out var level))
        {
            sceneLevels[visit] = count;
        }
        else if (count > level)
        {
            problems.Add($"Scene {visit} opened with {count} objects; its first visit had {level}.");
        }
    }

    private GameObject? FirstSceneObject()
    {
        foreach (var candidate in runtime.Objects)
        {
            if (!candidate.SurvivesSceneLoads)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The game scene's size depends on its level, so each level has its own count.</summary>
    private string VisitKey() =>
        runtime.SceneName == GameScene.Name ? $"{runtime.SceneName} level {GameLoop.curLevel} {GameLoop.difficulty}" : runtime.SceneName;
}
