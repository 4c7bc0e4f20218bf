/*
 * Plays taps on a small table and checks how a selection grows, restarts, is ignored or is cashed
 * in as a triple. A test opens a MatchTable from a list of picture numbers, taps cubes of its
 * block or its container slots, then reads the outcome from the static fields of GameLoop, from
 * Slot and from the copies of the effect templates. As those fields are static, a test that needs
 * a certain score, state or sound setting assigns it after opening the table and before the taps
 * that count.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

public class SelectCubeTests
{
    /// <summary>
    /// Picks of picture 1 in the order first, second, third: B a block cube, C a container cube.
    /// Each score change is judged on the score the one before left, and a −10 rises only for points really taken.
    /// </summary>
    [Theory]
    [InlineData("BBB", 0, 300, -3f, 0)]
    [InlineData("CBC", 15, 105, -3.3f, 1)]
    [InlineData("CCC", 0, 0, null, 0)]
    [InlineData("BBC", 5, 205, null, 0)]
    [InlineData("CCB", 20, 100, -3f, 2)]
    public void Triple_scores_in_the_order_third_first_second(string picks, int scoreBefore, int scoreAfter, float? scoreEffectX, int penaltyLabels)
    {
        using var table = MatchTable.Open([1, 1, 1, 2]);
        var cubes = new GameObject[3];
        var nextBlockCube = 0;
        for (var i = 0; i < 3; i++)
        {
            // Block picks use up the three cubes of picture 1 in turn, while a container pick is
            // put in the slot numbered like its place in the triple.
            cubes[i] = picks[i] == 'B' ? table.BlockCubes[nextBlockCube++] : table.PutInSlot(i, 1);
        }

        GameLoop.score = scoreBefore;
        GameLoop.numOfCubesOnTable = 4;
        table.Tap(cubes);

        var blockPicks = picks.Count(static p => p == 'B');
        // Row CBC shows the order: the third cube takes 15 to 5, the first finds only 5 and takes
        // nothing, the second adds 100, which makes 105 and one label. Scored in the order of the
        // picks it would end at 95.
        Assert.Equal(scoreAfter, GameLoop.score);
        Assert.Equal(4 - blockPicks, GameLoop.numOfCubesOnTable);
        Assert.Equal(0, GameLoop.nextSelectedTile);
        Assert.All(cubes, static cube => Assert.True(cube.IsDestroyed));
        // The block starts with four cubes and loses only the block picks, so CBC leaves 3
        // children and 3 + 1 - 3 = 1.
        Assert.Equal(1, table.Block.Transform.LiveChildCount + blockPicks - 3);
        // Slot 0 must be free again in the rows whose first pick came from a container.
        Assert.Equal(0, Slot.findEmptySlot());

        Assert.Equal(3, table.Copies(GameSceneEffects.CubeExplosionName).Count);
        Assert.Equal(blockPicks, table.Copies(GameSceneEffects.P100Name).Count);
        Assert.Equal(penaltyLabels, table.Copies(GameSceneEffects.M10Name).Count);
        var scoreEffects = table.Copies(GameSceneEffects.ScoreExplosionName);
        if (scoreEffectX is { } x)
        {
            Assert.Equal(new Vector3(x, 5.7f, 0.5f), Assert.Single(scoreEffects).Transform.Position);
        }
        else
        {
            Assert.Empty(scoreEffects);
        }
    }

    [Fact]
    public void Effects_sit_at_the_removed_cubes_by_their_side_of_the_screen()
    {
        using var table = MatchTable.Open([1, 1, 2]);
        var container = table.PutInSlot(0, 1);
        var blockAt = table.BlockCubes[0].Transform.Position;
        // The container cube is the third pick and so is scored first. The score must already
        // cover its cost, or no penalty label would appear to be measured.
        GameLoop.score = SelectCube.ContainerCost;

        table.Tap(table.BlockCubes[0], table.BlockCubes[1], container);

        var explosions = table.Copies(GameSceneEffects.CubeExplosionName).Select(static e => e.Transform.Position).ToList();
        Assert.Contains(blockAt, explosions);
        Assert.Contains(blockAt + new Vector3(0, 0, 5), table.Copies(GameSceneEffects.P100Name).Select(static e => e.Transform.Position));
        var penaltyAt = Assert.Single(table.Copies(GameSceneEffects.M10Name)).Transform.Position;
        Assert.Equal(ContainerGeometry.Depth + 1, penaltyAt.Z);
        // The left column lies at positive x, so a cube from slot 0 has its label beyond 9.
        Assert.True(penaltyAt.X > 9f);
        Assert.Contains(penaltyAt, explosions);
        Assert.All(table.Copies(GameSceneEffects.CubeExplosionName), static e => Assert.Equal(Quaternion.Identity, e.Transform.Rotation));
    }

    [Fact]
    public void Tapping_a_selected_cube_again_changes_nothing()
    {
        using var table = MatchTable.Open([1, 1, 1]);
        var (first, second) = (table.BlockCubes[0], table.BlockCubes[1]);

        table.Tap(first, first);
        Assert.Equal(1, GameLoop.nextSelectedTile);
        Assert.Same(first, GameLoop.selectedTile1);
        Assert.NotNull(first.GetComponent<PulseCube>());

        // Counting repeats, this would be the third, fourth and fifth tap on one picture. A repeat
        // taken as a new pick would complete a triple, which the zero score and the missing
        // explosions rule out.
        table.Tap(second, first, second);
        Assert.Equal(2, GameLoop.nextSelectedTile);
        Assert.Same(first, GameLoop.selectedTile1);
        Assert.Same(second, GameLoop.selectedTile2);
        Assert.NotNull(first.GetComponent<PulseCube>());
        Assert.NotNull(second.GetComponent<PulseCube>());
        Assert.Equal(0, GameLoop.score);
        Assert.Empty(table.Copies(GameSceneEffects.CubeExplosionName));
    }

    /// <summary>A cube of another picture drops the selection: each returns to its base scale, 0.8 in a container, 1 on the block.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Another_picture_starts_a_new_selection(int selectedBefore)
    {
        using var table = MatchTable.Open([1, 2]);
        // The container cube comes first, so one selected cube tests the 0.8 scale alone and two
        // test both base scales.
        var selected = new[] { table.PutInSlot(0, 1), table.BlockCubes[0] }.Take(selectedBefore).ToArray();
        var other = table.BlockCubes[1];
        table.Tap(selected);
        // The pulse needs some frames to move the scale off its base; without them the reset
        // checked below could pass without doing anything.
        table.Host.Step(frames: 7);
        Assert.All(selected, static cube => Assert.NotEqual(SelectCube.BaseScale(cube), cube.Transform.LocalScale));

        table.Tap(other);

        Assert.Equal(1, GameLoop.nextSelectedTile);
        Assert.Same(other, GameLoop.selectedTile1);
        Assert.NotNull(other.GetComponent<PulseCube>());
        Assert.Equal(new Vector3(0.8f), selected[0].Transform.LocalScale);
        if (selectedBefore == 2)
        {
            Assert.Equal(Vector3.One, selected[1].Transform.LocalScale);
        }

        // A pulse that was still running would change the scale again within these frames, so the
        // base scale must hold and the component must be gone.
        table.Host.Step(frames: 5);
        Assert.All(selected, static cube => Assert.Null(cube.GetComponent<PulseCube>()));
        Assert.All(selected, static cube => Assert.Equal(SelectCube.BaseScale(cube), cube.Transform.LocalScale));
    }

    [Theory]
    [InlineData("GAMEPAUSED")]
    [InlineData("LEVELFINISHED")]
    [InlineData("GAMEFAILED")]
    public void Taps_outside_play_change_nothing(string state)
    {
        using var table = MatchTable.Open([1, 1, 1, 2]);
        table.Tap(table.BlockCubes[0], table.BlockCubes[1]);
        GameLoop.gameState = state;

        // In play the first of these taps would complete the triple and the second would start a
        // new selection, so either one getting through shows up below.
        table.Tap(table.BlockCubes[2], table.BlockCubes[3]);

        Assert.Equal(2, GameLoop.nextSelectedTile);
        Assert.Equal(0, GameLoop.score);
        Assert.All(table.BlockCubes, static cube => Assert.True(cube.IsAlive));
        Assert.Null(table.BlockCubes[3].GetComponent<PulseCube>());
    }

    [Theory]
    [InlineData(true, new[] { "cube-select", "cube-select", "cube-select", "cube-remove" })]
    [InlineData(false, new string[0])]
    public void Sounds_play_only_when_switched_on(bool sounds, string[] clips)
    {
        using var table = MatchTable.Open([1, 1, 1]);
        GameLoop.sounds = sounds;

        table.Tap([.. table.BlockCubes]);

        // The third tap gives two sounds, its own select and then the removal, so three taps make
        // four clips.
        Assert.Equal(clips, table.Host.RecordedAudio.Events.Where(static e => e.Kind == AudioEventKind.Play).Select(static e => e.ClipId));
    }
}
