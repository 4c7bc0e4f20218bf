/*
 * Checks where the marker of the chosen level stands on the level select screen. Its x and y
 * follow the level's slot within its page, and its depth is 1 when that page is shown and 30 when
 * another one is. Positions are compared through Near except where a tuple needs exact equality.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Game.LevelSelect;
using Tricube.Game.Tests.Core;

namespace Tricube.Game.Tests.LevelSelect;

public class MarkerTests
{
    private static readonly NearVectors Near = new();

    /// <summary>
    /// The slot is the level modulo 9, counted from 0: its remainder by 3 picks x from 2.2, -1.2
    /// and -4.7, and its quotient by 3 picks y from 3.5, 0 and -3.5. Level 33 gives 6, so the first
    /// column and the third row: (2.2, -3.5).
    /// </summary>
    public static TheoryData<int, Vector3> ByChosenLevel => new()
    {
        { 0, new(2.2f, 3.5f, 1) },
        { 1, new(-1.2f, 3.5f, 1) },
        { 11, new(-4.7f, 3.5f, 1) },
        { 22, new(-1.2f, 0, 1) },
        { 30, new(2.2f, 0, 1) },
        { 33, new(2.2f, -3.5f, 1) },
        { 16, new(-1.2f, -3.5f, 1) },
        { 44, new(-4.7f, -3.5f, 1) },
    };

    [Theory]
    [MemberData(nameof(ByChosenLevel))]
    public void The_marker_sits_in_front_of_the_chosen_slot_when_the_screen_opens(int selected, Vector3 position)
    {
        using var host = LevelSelectHost.Open(selected, unlocked: selected);

        Assert.Equal(position, Marker(host), Near);
    }

    [Fact]
    public void The_marker_leaves_for_depth_30_on_other_pages_and_comes_back()
    {
        using var host = LevelSelectHost.Open(selected: 22, unlocked: 30);
        // Level 22 lies on page 2, and the presses visit pages 3, 4, 3, 2 and 1. Only the fourth
        // returns to page 2, so only there is the depth 1.
        var steps = new (string Button, Vector3 Position)[]
        {
            (nameof(NextPage), new(-1.2f, 0, 30)),
            (nameof(NextPage), new(-1.2f, 0, 30)),
            (nameof(PreviousPage), new(-1.2f, 0, 30)),
            (nameof(PreviousPage), new(-1.2f, 0, 1)),
            (nameof(PreviousPage), new(-1.2f, 0, 30)),
        };

        Assert.Equal(new Vector3(-1.2f, 0, 1), Marker(host), Near);
        foreach (var (button, position) in steps)
        {
            host.Click(button);
            Assert.Equal(position, Marker(host), Near);
        }
    }

    [Fact]
    public void A_slot_press_moves_the_marker_at_the_next_frame_and_on_another_page_the_marker_keeps_its_place_behind()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 20);

        host.Click(SlotGrid.SlotName(6));
        Assert.Equal(new Vector3(-4.7f, 0, 1), Marker(host), Near);

        host.Click(nameof(NextPage));
        host.Click(SlotGrid.SlotName(8));
        // Slot 8 of page 1 is level 9 + 7 = 16, whose remainder 7 gives the middle column of the
        // last row.
        Assert.Equal((16, new Vector3(-1.2f, -3.5f, 1)), (LevelSelectLoop.selectedLevel, Marker(host)));

        host.Click(nameof(NextPage));
        Assert.Equal(new Vector3(-1.2f, -3.5f, 30), Marker(host), Near);
    }

    [Fact]
    public void A_negative_chosen_level_leaves_the_marker_where_it_is()
    {
        using var host = LevelSelectHost.Open(selected: 4, unlocked: 8);

        // Sets the static field directly, which bypasses the check made on a stored level when the
        // screen opens.
        LevelSelectLoop.selectedLevel = -3;
        host.Step(3);

        Assert.Equal(new Vector3(-1.2f, 0, 1), Marker(host), Near);
    }

    private static Vector3 Marker(HeadlessHost host) => host.LevelSelect().particlez!.Transform.Position;
}
