using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Visuals;
using Tricube.Game.Assist;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Assist;

public class UndoTests
{
    private const int StartScore = 500;

    /// <summary>Where a cube of a triple was: its picture, and its cell on the block or its container slot and place.</summary>
    private sealed record Was(string Name, Vector3 Place, int Slot);

    /// <summary>A triple with this many container cubes, the rest from the block, all of one picture.</summary>
    private static List<GameObject> Triple(HeadlessHost host, int containerCubes, params int[] slots)
    {
        var alike = host.BlockCubes().GroupBy(static c => c.Name).First(static g => g.Count() >= 3).ToList();
        var triple = alike.Take(3 - containerCubes).ToList();
        for (var i = 0; i < containerCubes; i++)
        {
            triple.Add(host.PutInSlot(slots[i], alike[0]));
        }

        host.Step();
        return triple;
    }

    private static Was WhereIs(GameObject cube)
    {
        var slot = Array.IndexOf(Slot.slots, cube);
        return new Was(cube.Name, slot < 0 ? cube.Transform.LocalPosition : cube.Transform.Position, slot);
    }

    private static void Take(HeadlessHost host, IEnumerable<GameObject> triple)
    {
        foreach (var cube in triple)
        {
            host.Tap(cube);
        }
    }

    /// <summary>How many effect copies are playing or waiting to end.</summary>
    private static int Effects(HeadlessHost host) =>
        host.Runtime.Objects.Count(static o => o.IsAlive && o.GetComponent<ParticleEffect>() is not null && o.Name.EndsWith("(Clone)", StringComparison.Ordinal));

    /// <summary>The cube the block holds in a cell, or the container cube in a slot.</summary>
    private static GameObject? Now(HeadlessHost host, Was was) => was.Slot < 0
        ? host.BlockCubes().SingleOrDefault(c => c.Transform.LocalPosition == was.Place)
        : Slot.slots[was.Slot] is { IsAlive: true } held ? held : null;

    public static TheoryData<int, Asking> Mixes() => new()
    {
        { 0, Asking.Keyboard },
        { 1, Asking.Pad },
        { 2, Asking.Click },
        { 3, Asking.Keyboard },
    };

    /// <summary>
    /// The cubes come back where they were as whole cubes of their picture, the score and the block's count as before
    /// the triple, and the same three can be taken again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mixes))]
    public void An_undo_puts_the_triple_back_where_it_was_with_the_score_before(int containerCubes, Asking asking)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var triple = Triple(host, containerCubes, 1, 6, 3);
        var was = triple.Select(WhereIs).ToList();
        var picture = GameHost.Picture(triple[0]);
        GameLoop.score = StartScore;
        var onTable = GameLoop.numOfCubesOnTable;
        GameLoop.sounds = true;
        Take(host, triple);
        Assert.NotEqual(StartScore, GameLoop.score);
        var (effects, sounds) = (Effects(host), host.RecordedAudio.Events.Count);

        host.AskForUndo(asking);

        Assert.Equal((StartScore, onTable), (GameLoop.score, GameLoop.numOfCubesOnTable));
        Assert.Equal((effects, sounds), (Effects(host), host.RecordedAudio.Events.Count));
        Assert.Equal(AssistAllowance.PerLevel - 1, AssistAllowance.UndosLeft);
        var back = was.Select(w => Now(host, w)).ToList();
        foreach (var (cube, w) in back.Zip(was))
        {
            Assert.NotNull(cube);
            Assert.Equal(w.Name, cube.Name);
            Assert.Equal(picture, GameHost.Picture(cube));
            Assert.NotNull(cube.GetComponent<BoxCollider>());
            Assert.NotNull(cube.GetComponent<SelectCube>());
            if (w.Slot < 0)
            {
                Assert.Equal(host.Block(), cube.Transform.Parent);
                Assert.Equal((Quaternion.Identity, Vector3.One), (cube.Transform.LocalRotation, cube.Transform.LocalScale));
            }
            else
            {
                Assert.True(Vector3.Distance(w.Place, cube.Transform.Position) < 1e-3f);
                Assert.Equal(new Vector3(ContainerGeometry.CubeScale), cube.Transform.LocalScale);
            }
        }

        Take(host, back!);

        Assert.All(back, static c => Assert.False(c!.IsAlive));
        Assert.Equal(onTable - (3 - containerCubes), GameLoop.numOfCubesOnTable);
    }

    /// <summary>Undos take the triples back latest first, three a level; the fourth is refused and the button dims.</summary>
    [Fact]
    public void Three_undos_take_back_the_latest_triples_in_turn_then_none()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var taken = new List<List<Was>>();
        for (var i = 0; i < 4; i++)
        {
            var triple = host.BlockCubes().GroupBy(static c => c.Name).First(static g => g.Count() >= 3).Take(3).ToList();
            taken.Add(triple.Select(WhereIs).ToList());
            Take(host, triple);
        }

        var hover = host.Find(GameSceneAssists.UndoButtonName)!.GetComponent<ButtonHover>()!;
        for (var i = 3; i > 0; i--)
        {
            Assert.All(taken[i], w => Assert.Null(Now(host, w)));
            host.AskForUndo();
            Assert.All(taken[i], w => Assert.Equal(w.Name, Now(host, w)?.Name));
            Assert.All(taken[i - 1], w => Assert.Null(Now(host, w)));
        }

        var onBlock = host.BlockCubes().Count;
        Assert.True(hover.Disabled);
        host.AskForUndo();
        host.AskForUndo(Asking.Click);

        Assert.Equal(onBlock, host.BlockCubes().Count);
        Assert.All(taken[0], w => Assert.Null(Now(host, w)));
    }

    /// <summary>A drop into the freed slot stays; the cube taken back goes to its own slot if still free, else the first free one, resting.</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 1, 1, 3)]
    [InlineData(new[] { 0, 2 }, 2, 1, 2)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 0, 0, 6)]
    public void A_drop_after_the_triple_stays_and_the_cube_comes_back_beside_it(int[] filled, int taken, int droppedTo, int backTo)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var triple = Triple(host, 1, taken);
        foreach (var d in filled.Where(d => d != taken))
        {
            host.PutInSlot(d, host.BlockCubes()[^1]);
        }

        var was = WhereIs(triple[2]);
        Take(host, triple);
        host.DropNow();
        var dropped = Slot.slots[droppedTo]!;
        Assert.True(dropped.IsAlive);

        host.AskForUndo();

        Assert.Same(dropped, Slot.slots[droppedTo]);
        Assert.True(dropped.IsAlive);
        var back = Slot.slots[backTo]!;
        Assert.True(back.IsAlive);
        Assert.Equal(was.Name, back.Name);
        var expected = backTo == taken ? was.Place : TripleReturn.RestingPlace(backTo, UndoHistory.ScreenFactor(host.Runtime));
        Assert.True(Vector3.Distance(expected, back.Transform.Position) < 1e-3f, $"{back.Transform.Position} is not {expected}");
    }

    /// <summary>With every slot full the undo changes nothing and says why, and keeps the undo for later.</summary>
    [Fact]
    public void An_undo_with_no_slot_free_for_a_container_cube_is_refused_and_says_so()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var triple = Triple(host, 1, 4);
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            if (d != 4)
            {
                host.PutInSlot(d, host.BlockCubes()[^1]);
            }
        }

        Take(host, triple);
        host.DropNow();
        Assert.Equal(Slot.SlotCount, Slot.findEmptySlot());
        var (score, onBlock) = (GameLoop.score, host.BlockCubes().Count);

        host.AskForUndo();

        Assert.Equal((score, onBlock), (GameLoop.score, host.BlockCubes().Count));
        Assert.Equal((AssistAllowance.PerLevel, 1), (AssistAllowance.UndosLeft, UndoHistory.Count));
        Assert.Same(AssistTexts.NoRoomToUndo, host.Notice().Shown);
        Assert.Equal(GameStates.Play, GameLoop.gameState);
    }

    /// <summary>
    /// The triple that empties the block ends the level, and an undo asked for in that very frame brings nothing back,
    /// whichever of the two steps runs first: the loop's step held back for that frame stands for the undo's running first.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftControl, false)]
    [InlineData(Key.RightControl, true)]
    public void An_undo_in_the_frame_the_block_empties_brings_nothing_back(Key control, bool undoStepsFirst)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var last = host.KeepOnlyAlike(3);
        var level = GameLoop.curLevel;
        host.Tap(last[0]);
        host.Tap(last[1]);
        host.PressOn(last[2]);
        host.Loop().Enabled = !undoStepsFirst;
        host.HoldKey(control, true);
        host.HoldKey(Key.Z, true);
        host.ReleasePointer();
        host.HoldKey(Key.Z, false);
        host.HoldKey(control, false);
        host.Loop().Enabled = true;
        host.Step();

        Assert.Equal((GameStates.Paused, MenuStates.Success), (GameLoop.gameState, GameLoop.inGameMenuState));
        Assert.Equal(level + 1, GameLoop.curLevel);
        Assert.Equal((AssistAllowance.PerLevel, 0), (AssistAllowance.UndosLeft, UndoHistory.Count));
    }

    [Fact]
    public void An_undo_drops_the_picks_in_force()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var groups = host.BlockCubes().GroupBy(static c => c.Name).Where(static g => g.Count() >= 3).ToList();
        Take(host, groups[0].Take(3));
        var picks = groups[1].Take(2).ToList();
        Take(host, picks);
        Assert.Equal(2, GameLoop.nextSelectedTile);

        host.AskForUndo();

        Assert.Equal(0, GameLoop.nextSelectedTile);
        Assert.All(picks, static c => Assert.Null(c.GetComponent<PulseCube>()));
        Assert.All(picks, static c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
        Assert.All(picks, static c => Assert.False(CubeFace.Of(c)!.Marked));
    }
}
