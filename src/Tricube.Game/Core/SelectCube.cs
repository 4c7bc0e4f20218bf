/*
 * Turns a released press on a cube into picks, and a third matching pick into a removal with
 * points and effects. Each cube carries its own instance, but the picks, score and block count are
 * static in GameLoop, so all instances work on the same selection. There nextSelectedTile counts
 * the picks held, 0 to 2, and says which of selectedTile1 and selectedTile2 are in force.
 * OnRelease chooses by that count and by whether the names match, and RemoveTriple scores and
 * destroys the cubes, then clears the selection.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Game.Assist;
using Tricube.Game.Controls;

namespace Tricube.Game.Core;

/// <summary>A cube's tap: picks it, and three alike vanish.</summary>
public sealed class SelectCube : Behaviour
{
    /// <summary>
    /// StoredScores derives its upper bounds from this gain, so a change here also moves the range
    /// that stored scores are held to.
    /// </summary>
    public const int BlockGain = 100;
    public const int ContainerCost = 10;

    private static readonly Vector3 BlockScorePlace = new(-3f, 5.7f, 0.5f);
    private static readonly Vector3 ContainerScorePlace = new(-3.3f, 5.7f, 0.5f);

    public GameObject? cubeExplosion;
    public GameObject? scoreExplosion;
    public GameObject? p100;
    public GameObject? m10;

    /// <summary>The scale a deselected cube returns to: smaller in a container than on the block.</summary>
    public static Vector3 BaseScale(GameObject cube) =>
        Slot.isCubeInTheSlot(cube) ? new Vector3(ContainerGeometry.CubeScale) : Vector3.One;

    /// <summary>
    /// Looks the effects up by name and overwrites whatever the public fields held before the
    /// start.
    /// </summary>
    protected override void OnStart()
    {
        cubeExplosion = Scene.Find("CubeExplosion");
        scoreExplosion = Scene.Find("ScoreExplosion");
        p100 = Scene.Find("P100");
        m10 = Scene.Find("M10");
    }

    protected override void OnRelease()
    {
        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        var cube = GameObject;
        switch (GameLoop.nextSelectedTile)
        {
            case 0:
                SelectFirst(cube);
                break;
            // The guarded cases must stay ahead of the plain ones with the same count, which catch
            // a cube of another picture. Tapping a cube already picked matches its own name and
            // changes nothing.
            case 1 when IsAlike(cube, GameLoop.selectedTile1):
                if (cube != GameLoop.selectedTile1)
                {
                    SelectSecond(cube);
                }

                break;
            case 1:
                Deselect(GameLoop.selectedTile1);
                SelectFirst(cube);
                break;
            case 2 when IsAlike(cube, GameLoop.selectedTile1):
                if (cube != GameLoop.selectedTile1 && cube != GameLoop.selectedTile2)
                {
                    RemoveTriple(cube);
                }

                break;
            case 2:
                Deselect(GameLoop.selectedTile1);
                Deselect(GameLoop.selectedTile2);
                SelectFirst(cube);
                break;
        }
    }

    /// <summary>Drops the picks in force, each back to its base scale and still.</summary>
    public static void DropSelection()
    {
        // The count decides, not whether the fields are null: with one pick only selectedTile1 is
        // put back.
        if (GameLoop.nextSelectedTile > 0)
        {
            Deselect(GameLoop.selectedTile1);
        }

        if (GameLoop.nextSelectedTile > 1)
        {
            Deselect(GameLoop.selectedTile2);
        }

        GameLoop.ClearSelection();
    }

    private static bool IsAlike(GameObject cube, GameObject? other) => other is not null && cube.Name == other.Name;

    private static void SelectFirst(GameObject cube)
    {
        GameLoop.selectedTile1 = cube;
        StartPulse(cube);
        GameLoop.nextSelectedTile = 1;
    }

    private static void SelectSecond(GameObject cube)
    {
        GameLoop.selectedTile2 = cube;
        StartPulse(cube);
        GameLoop.nextSelectedTile = 2;
    }

    /// <summary>
    /// Adds a PulseCube without looking for one, while Deselect takes off one; OnRelease keeps to
    /// that by not picking a held cube again.
    /// </summary>
    private static void StartPulse(GameObject cube)
    {
        cube.AddComponent<PulseCube>();
        Mark(cube, true);
        PlayIfSounds(GameLoop.cubeSelectSound);
    }

    private static void Deselect(GameObject? cube)
    {
        if (cube is null)
        {
            return;
        }

        if (cube.GetComponent<PulseCube>() is { } pulse)
        {
            cube.RemoveComponent(pulse);
        }

        // Worked out from where the cube is now, so a container cube goes back to its smaller
        // scale.
        cube.Transform.LocalScale = BaseScale(cube);
        Mark(cube, false);
    }

    private static void Mark(GameObject cube, bool marked)
    {
        if (CubeFace.Of(cube) is { } face)
        {
            face.Marked = marked;
        }
    }

    private static void PlayIfSounds(SoundSource? source)
    {
        if (GameLoop.sounds)
        {
            source?.Play();
        }
    }

    /// <summary>Block cubes gain; container cubes cost while the score allows. True when the score changed.</summary>
    private static bool TakeScore(GameObject cube)
    {
        // Needs the cube still alive, since a destroyed one no longer counts as in a slot and
        // would score as a block cube.
        if (Slot.isCubeInTheSlot(cube))
        {
            if (GameLoop.score < ContainerCost)
            {
                return false;
            }

            GameLoop.score -= ContainerCost;
            return true;
        }

        GameLoop.numOfCubesOnTable--;
        GameLoop.score += BlockGain;
        return true;
    }

    // Each score change is judged on the score the previous one left: the third cube first, then the first two.
    private void RemoveTriple(GameObject third)
    {
        // Recorded before any point or cube goes, while the score and all three cubes are as they
        // were.
        UndoHistory.Record(Scene, GameLoop.selectedTile1!, GameLoop.selectedTile2!, third, GameLoop.score);
        // The third pick never passes through StartPulse, so its select sound is played here.
        PlayIfSounds(GameLoop.cubeSelectSound);
        PlayIfSounds(GameLoop.cubeRemoveSound);

        var scorePlace = Slot.isCubeInTheSlot(third) ? ContainerScorePlace : BlockScorePlace;
        var taken = TakeScore(third);
        if (taken)
        {
            MatchEffects.Copy(scoreExplosion, scorePlace)?.Play();
        }

        Remove(third, taken);
        // The argument is evaluated before Remove destroys the cube. From a score of 5, a third
        // cube in a container costs nothing, a first on the block makes 105 and a second in a
        // container leaves 95.
        Remove(GameLoop.selectedTile1!, TakeScore(GameLoop.selectedTile1!));
        Remove(GameLoop.selectedTile2!, TakeScore(GameLoop.selectedTile2!));
        GameLoop.ClearSelection();
    }

    // The effects follow the cube's place on screen: the middle shows a gain, the sides a cost, and only one really taken.
    private void Remove(GameObject cube, bool scored)
    {
        var at = cube.Transform.Position;
        var inMiddle = at.X is > -9f and < 9f;
        var explosion = MatchEffects.Copy(cubeExplosion, inMiddle ? at : at + Vector3.UnitZ);
        MatchEffects.Tint(explosion, cube);
        // A side cube that the score could not pay for still explodes, but shows no cost.
        var second = inMiddle ? MatchEffects.Copy(p100, at + new Vector3(0, 0, 5)) : scored ? MatchEffects.Copy(m10, at + Vector3.UnitZ) : null;
        second?.Play();
        explosion?.Play();
        cube.Destroy();
    }
}
