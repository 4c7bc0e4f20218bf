/*
 * Checks the container slots: when a cube drops, which cube is copied, which slot receives it, and
 * what clearing or a full container does. Slots 0 to 4 form the left column and 5 to 9 the right,
 * and a drop goes to the first free one. Tests either let the timer run or tap the watch to bring
 * a drop at once, then read Slot.slots, Slot.findEmptySlot and the static state of GameLoop. The
 * timer is kept as the moment of the last drop in Slot.slotPrevTime, which a test may move to make
 * a drop due.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Mathematics;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

public class SlotTests
{
    /// <summary>
    /// The rows fit diffDeltaTime * (1.1 - 0.005 * level): level 20 gives 7 * 1.0 = 7.0 and level
    /// 44 gives 7 * 0.88 = 6.16.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7.7)]
    [InlineData(0, 4, 4.4)]
    [InlineData(0, 2, 2.2)]
    [InlineData(20, 7, 7.0)]
    [InlineData(20, 4, 4.0)]
    [InlineData(20, 2, 2.0)]
    [InlineData(44, 7, 6.16)]
    [InlineData(44, 4, 3.52)]
    [InlineData(44, 2, 1.76)]
    public void Drop_interval_shortens_with_the_level(int level, int diffDeltaTime, double seconds) =>
        Assert.Equal(seconds, Slot.DropInterval(level, diffDeltaTime), 2);

    /// <summary>
    /// "Easy", level index 0, no triples: a cube every 7.7 s, left column then right, each from the top; the eleventh fails.
    /// Each drop comes in the first frame past its moment, so it may lag by a frame more than the one before.
    /// </summary>
    [Fact]
    public void Easy_level_zero_fills_the_ten_slots_and_the_eleventh_drop_fails()
    {
        using var table = MatchTable.Open([2, 3]);
        var dropTimes = new List<float>();
        // The eleventh drop is due at 11 * 7.7 = 84.7 s, so the limit of 90 s ends the loop only
        // if the level fails to end by itself.
        while (GameLoop.gameState == "GAMEPLAY" && table.Now < 90f)
        {
            var free = Slot.findEmptySlot();
            table.Host.Step();
            // A change of the first free slot is how a drop is noticed, and the slot that was free
            // before the step is the one it filled.
            if (Slot.findEmptySlot() != free)
            {
                Assert.Equal(dropTimes.Count, free);
                dropTimes.Add(table.Now);
            }
        }

        Assert.Equal(10, dropTimes.Count);
        for (var i = 0; i < dropTimes.Count; i++)
        {
            // The first drop may come between 7.7 s and 7.7 s plus two frames; the allowance grows
            // by one frame with each further drop.
            Assert.InRange(dropTimes[i], 7.7f * (i + 1), (7.7f * (i + 1)) + ((i + 2) / 60f) + 1e-3f);
            Assert.Equal("Tile2(Clone)", Slot.slots[i]!.Name);
        }

        Assert.Equal("GAMEFAILED", GameLoop.gameState);
        Assert.InRange(table.Now, 84.7f, 84.7f + (12 / 60f) + 1e-3f);
        Assert.Equal("level-failed", table.Host.RecordedAudio.Events.Last(static e => e.Kind == AudioEventKind.Play).ClipId);
    }

    [Fact]
    public void A_freed_slot_is_filled_by_the_next_drop()
    {
        using var table = MatchTable.Open([2]);
        table.PutInSlot(0, 1);
        // Slot 1 is emptied by destroying its cube, not by clearing the array, so the search for a
        // free slot has to look past a cube that is no longer alive.
        table.PutInSlot(1, 1).Destroy();
        table.PutInSlot(2, 1);

        table.Host.Tap(table.Watch);

        Assert.Equal("Tile2(Clone)", Slot.slots[1]!.Name);
        Assert.Equal(3, Slot.findEmptySlot());
    }

    /// <summary>The block's last child is never copied while it holds two or more cubes.</summary>
    [Fact]
    public void With_two_cubes_on_the_block_every_drop_copies_the_first()
    {
        using var table = MatchTable.Open([4, 5]);
        for (var i = 0; i < Slot.SlotCount; i++)
        {
            table.Host.Tap(table.Watch);
        }

        Assert.All(Slot.slots, static cube => Assert.Equal("Tile4(Clone)", cube!.Name));
    }

    /// <summary>A triple taken in the frame a drop falls due: the removed cubes are not copied; an emptied block gives no cube.</summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 2 }, "Tile2(Clone)")]
    [InlineData(new[] { 1, 1, 1 }, null)]
    public void A_drop_never_copies_a_cube_removed_this_frame(int[] block, string? dropped)
    {
        using var table = MatchTable.Open(block);
        table.Tap(table.BlockCubes[0], table.BlockCubes[1]);
        // The pointer is only pressed here, and the triple is taken on release. Setting the last
        // drop far back in between makes the removal and the overdue drop fall in the same frame.
        table.Host.PressOn(table.BlockCubes[2]);
        Slot.slotPrevTime = -100f;

        table.Host.ReleasePointer();

        Assert.True(table.BlockCubes[2].IsDestroyed);
        // The timer starts anew even when the emptied block had no cube to give.
        Assert.Equal(table.Now, Slot.slotPrevTime);
        Assert.Equal(dropped, Slot.slots[0]?.Name);
    }

    /// <summary>Penalties of 20 a cube while the score is at least 20; below that cubes go without penalty or effect.</summary>
    [Theory]
    [InlineData(50, 4, 10, 2)]
    [InlineData(19, 3, 19, 0)]
    [InlineData(20, 1, 0, 1)]
    [InlineData(200, 10, 0, 10)]
    public void Clear_slots_takes_its_penalties_while_the_score_allows(int scoreBefore, int cubes, int scoreAfter, int penalties)
    {
        using var table = MatchTable.Open([1]);
        // Spreads the cubes over both columns: four cubes go to slots 0, 2, 5 and 7.
        var held = Enumerable.Range(0, cubes).Select(d => table.PutInSlot(d * 10 / cubes, 1)).ToList();
        GameLoop.score = scoreBefore;

        Slot.ClearSlots();

        Assert.Equal(scoreAfter, GameLoop.score);
        Assert.All(held, static cube => Assert.True(cube.IsDestroyed));
        Assert.Equal(0, Slot.findEmptySlot());
        var effects = table.Copies(GameSceneEffects.M20Name);
        Assert.Equal(penalties, effects.Count);
        for (var i = 0; i < penalties; i++)
        {
            // Penalties fall on the lowest slots first. From 50 the first two cubes take 20 each,
            // and the other two find only 10 left and go without an effect.
            Assert.Equal(held[i].Transform.Position + Vector3.UnitZ, effects[i].Transform.Position);
        }
    }

    /// <summary>Frames and stop lines keep to the screen's sides: every x scales with k = aspect / 1.3333.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1080, 1080)]
    public void Container_geometry_scales_with_the_screen(int width, int height)
    {
        using var table = MatchTable.Open([2], new Vector2(width, height));
        // A screen of 1280 by 720 gives k of about 1.333, 1024 by 768 about 1, and a square one
        // about 0.75.
        var k = width / (float)height / 1.3333f;
        Assert.Equal(9.6134f * k, table.Host.Find(GameSceneContainers.LeftSlotName)!.Transform.Position.X, 3);
        Assert.Equal(-9.6134f * k, table.Host.Find(GameSceneContainers.RightSlotName)!.Transform.Position.X, 3);

        table.Host.Tap(table.Watch);
        var left = Slot.slots[0]!;
        // Filling slots 1 to 4 sends the next drop to slot 5, the top of the right column.
        for (var d = 1; d < 5; d++)
        {
            table.PutInSlot(d, 1);
        }

        table.Host.Tap(table.Watch);
        var right = Slot.slots[5]!;
        Assert.Equal(Rotations.FromEuler(0, 75, 0), left.Transform.Rotation);
        Assert.Equal(Rotations.FromEuler(0, 15, 0), right.Transform.Rotation);
        Assert.Equal(new Vector3(0.8f), right.Transform.LocalScale);
        Assert.Equal(new Vector3(-11.5f * k, 6f, -12f), right.Transform.Position, new Vector3Tolerance(0.05f));

        table.Host.StepSeconds(4);

        Assert.Equal(-9.5775f * k, right.Transform.Position.X, 0.02f);
        // A cube may rest up to 0.02 past its stop line toward the middle of the screen, but not
        // short of it.
        Assert.True(right.Transform.Position.X >= -9.5775f * k);
        Assert.Equal(9.5775f * k, left.Transform.Position.X, 0.02f);
        Assert.True(left.Transform.Position.X <= 9.5775f * k);
        Assert.Equal(-12f, left.Transform.Position.Z);
        Assert.Equal(-12f, right.Transform.Position.Z);
    }

    [Fact]
    public void The_menu_pause_does_not_count_toward_the_next_drop()
    {
        using var table = MatchTable.Open([2]);
        table.Host.StepSeconds(5);
        GameLoop.gameState = "GAMEPAUSED";
        Slot.PauseDropTimer(table.Now);
        table.Host.StepSeconds(20);
        Assert.Equal(0, Slot.findEmptySlot());

        GameLoop.gameState = "GAMEPLAY";
        Slot.ResumeDropTimer(table.Now);
        // Play time is now 5 + 2.6 = 7.6 s, just under the interval of 7.7 s; the next 0.2 s
        // passes it. The 20 s of pause would have brought a drop long before.
        table.Host.StepSeconds(2.6);
        Assert.Equal(0, Slot.findEmptySlot());
        table.Host.StepSeconds(0.2);
        Assert.Equal(1, Slot.findEmptySlot());
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code, which only
        /// a constant can promise.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
