using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Visuals;
using Tricube.Game.Autoplay;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.Core;

namespace Tricube.Game.Tests.Controls;

public class CubeFocusTests
{
    /// <summary>
    /// The fixture's block: two rows of six cubes facing the camera, cube i at column i % 6 and row i / 6. The camera
    /// sees +x on its left, so a row reads from its highest index down, and the upper row (6 to 11) comes first.
    /// </summary>
    private static readonly int[] TwoRows = [1, 2, 3, 4, 5, 6, 1, 2, 3, 4, 5, 6];

    private static readonly int[] ReadingOrder = [11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0];

    public static TheoryData<string, Key[]> FocusKeys => new()
    {
        { "Tab", [Key.Tab] },
        { "W", [Key.W] },
        { "Shift+Tab", [Key.LeftShift, Key.Tab] },
    };

    [Fact]
    public void Tab_steps_over_the_cubes_in_reading_order_and_shift_tab_steps_back_both_ends_joined()
    {
        using var table = TableWithRing(TwoRows);
        var seen = new List<int>();
        for (var i = 0; i <= ReadingOrder.Length; i++)
        {
            Press(table.Host, Key.Tab);
            seen.Add(table.BlockCubes.IndexOf(Ring(table.Host).Focused!));
        }

        Assert.Equal([.. ReadingOrder, ReadingOrder[0]], seen);

        Press(table.Host, Key.LeftShift, Key.Tab);
        Assert.Same(table.BlockCubes[ReadingOrder[^1]], Ring(table.Host).Focused);
    }

    /// <summary>WASD from a cube go to its neighbour on the screen that way, or stay where there is none.</summary>
    [Theory]
    [InlineData(8, Key.D, 7)]
    [InlineData(8, Key.A, 9)]
    [InlineData(8, Key.S, 2)]
    [InlineData(2, Key.W, 8)]
    [InlineData(0, Key.W, 6)]
    [InlineData(6, Key.D, 6)]
    [InlineData(11, Key.W, 11)]
    [InlineData(5, Key.S, 5)]
    public void A_direction_goes_to_the_nearest_cube_that_way(int from, Key key, int expected)
    {
        using var table = TableWithRing(TwoRows);
        FocusOn(table, from);

        Press(table.Host, key);

        Assert.Same(table.BlockCubes[expected], Ring(table.Host).Focused);
    }

    /// <summary>A player who never touches a focus key never sees the ring; any focus key shows it, the mouse or a finger puts it away.</summary>
    [Theory]
    [MemberData(nameof(FocusKeys))]
    public void The_ring_shows_only_after_a_focus_key_and_the_mouse_puts_it_away(string name, Key[] keys)
    {
        using var host = GameHost.InGame(level: 4);
        host.Step(frames: 30);
        Assert.Empty(FocusedFaces(host));

        Press(host, keys);
        var ringed = Assert.Single(FocusedFaces(host));
        Assert.Same(CubeFace.Of(Ring(host).Focused!), ringed);

        host.MovePointer(new Vector2(300, 200));
        host.Step();
        Assert.Null(Ring(host).Focused);
        Assert.Empty(FocusedFaces(host));

        Press(host, keys);
        host.ClickAt(new Vector2(3, 3));
        Assert.True(Ring(host).Focused is null, $"The ring stayed up after a click, shown by {name}.");
    }

    [Fact]
    public void The_pad_moves_the_ring_with_the_dpad_and_the_left_stick()
    {
        using var host = GameHost.InGame(level: 4);
        host.ConnectPad(true);

        PressPad(host, PadButton.DpadDown);
        var first = Ring(host).Focused;
        Assert.NotNull(first);

        host.SetPadStick(PadStick.Left, new Vector2(0, 1));
        host.Step();
        host.SetPadStick(PadStick.Left, Vector2.Zero);
        host.Step();
        Assert.NotSame(first, Ring(host).Focused);
        Assert.True(host.ScreenPointOf(Ring(host).Focused!)!.Value.Y < host.ScreenPointOf(first!)!.Value.Y);
    }

    /// <summary>Enter, Space or the pad's A on the ring's cube picks it, and three alike vanish with their points, as three clicks would.</summary>
    [Theory]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.Space, null)]
    [InlineData(null, PadButton.A)]
    public void Pick_on_the_ring_picks_the_cube_as_a_click_does(Key? key, PadButton? button)
    {
        using var table = TableWithRing([1, 2, 1, 2, 1, 3]);
        table.Host.ConnectPad(true);
        GameLoop.numOfCubesOnTable = 6;

        FocusOn(table, 0);
        Pick(table.Host, key, button);
        Assert.Equal((table.BlockCubes[0], 1), (GameLoop.selectedTile1, GameLoop.nextSelectedTile));
        Assert.NotNull(table.BlockCubes[0].GetComponent<PulseCube>());

        FocusOn(table, 2);
        Pick(table.Host, key, button);
        FocusOn(table, 4);
        Pick(table.Host, key, button);

        Assert.All([0, 2, 4], i => Assert.True(table.BlockCubes[i].IsDestroyed));
        Assert.Equal((300, 0), (GameLoop.score, GameLoop.nextSelectedTile));
    }

    /// <summary>When the ring's cube vanishes with its triple, the ring goes to the live cube a press reaches nearest where it was.</summary>
    [Fact]
    public void When_its_cube_is_removed_the_ring_moves_to_the_nearest_cube_in_reach()
    {
        using var table = TableWithRing([1, 2, 3, 4, 1, 6, 1, 2, 3, 4, 5, 6]);
        table.Tap(table.BlockCubes[0], table.BlockCubes[6]);
        FocusOn(table, 4);
        var removedAt = table.Host.ScreenPointOf(table.BlockCubes[4])!.Value;

        Press(table.Host, Key.Enter);
        table.Host.Step();

        var focused = Ring(table.Host).Focused!;
        Assert.True(table.BlockCubes[4].IsDestroyed);
        Assert.True(focused.IsAlive);
        Assert.True(ScreenReach.TryPointOf(table.Runtime, focused, out var point));
        var nearest = table.BlockCubes.Where(c => c.IsAlive).Min(c => Vector2.Distance(table.Host.ScreenPointOf(c)!.Value, removedAt));
        Assert.Equal(nearest, Vector2.Distance(point, removedAt), 3);
    }

    /// <summary>Through turns of the block the ring stays on one live cube at a time and, once the block rests, on one a press reaches.</summary>
    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Up)]
    [InlineData(Key.Down)]
    public void Through_turns_the_ring_rests_only_on_cubes_in_reach(Key turn)
    {
        using var host = GameHost.InGame(level: 12);
        Press(host, Key.Tab);
        for (var i = 0; i < 5; i++)
        {
            Press(host, Key.D);
        }

        for (var turns = 0; turns < 4; turns++)
        {
            Press(host, turn);
            for (var frame = 0; frame < 150; frame++)
            {
                host.Step();
                Assert.Single(FocusedFaces(host));
                Assert.True(Ring(host).Focused!.IsAlive);
            }

            Assert.True(ScreenReach.TryPointOf(host.Runtime, Ring(host).Focused!, out _), $"After turn {turns + 1} the ring rests on a cube out of reach.");
        }
    }

    /// <summary>The watch comes last in the ring, so Shift+Tab from the first cube reaches it; Enter on it drops the next cube at once.</summary>
    [Fact]
    public void The_watch_is_last_in_the_ring_and_enter_on_it_drops_a_cube()
    {
        using var host = GameHost.InGame(level: 0);
        var watch = host.Find(GameSceneContainers.WatchName)!;
        Press(host, Key.Tab);
        Press(host, Key.LeftShift, Key.Tab);

        Assert.Same(watch, Ring(host).Focused);
        Assert.True(watch.GetComponent<ButtonHover>()!.Focused);
        Assert.Empty(FocusedFaces(host));

        Press(host, Key.Enter);
        host.Step();
        Assert.NotNull(Slot.slots[0]);
    }

    /// <summary>A ring on a container cube picks it as it would a block cube.</summary>
    [Fact]
    public void The_ring_reaches_the_container_cubes()
    {
        using var host = GameHost.InGame(level: 0);
        host.Tap(host.Find(GameSceneContainers.WatchName)!);
        host.StepSeconds(1.5);
        var held = Slot.slots[0]!;

        for (var i = 0; i < 40 && Ring(host).Focused != held; i++)
        {
            Press(host, Key.Tab);
        }

        Assert.Same(held, Ring(host).Focused);
        Assert.True(CubeFace.Of(held)!.Focused);
        Press(host, Key.Enter);
        Assert.Same(held, GameLoop.selectedTile1);
    }

    /// <summary>
    /// A pause by the keys puts the ring away and hands the keys to the pause panel's first button; play goes on with
    /// neither shown. A pause by the mouse shows no focus at all.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_puts_the_ring_away_and_a_pause_by_the_keys_focuses_the_panel(bool byKeys)
    {
        using var host = GameHost.InGame(level: 4);
        Press(host, Key.Tab);
        Assert.NotNull(Ring(host).Focused);

        if (byKeys)
        {
            Press(host, Key.Escape);
        }
        else
        {
            host.Tap(host.Find("InGameMenuButton")!);
        }

        host.Step();
        Assert.Equal(GameStates.Paused, GameLoop.gameState);
        Assert.Null(Ring(host).Focused);
        Assert.Empty(FocusedFaces(host));
        Assert.Equal(byKeys ? "InGameMenuResumeGame" : null, PanelFocus(host).Focused?.Name);

        Press(host, Key.Escape);
        host.Step(frames: 10);
        Assert.Equal(GameStates.Play, GameLoop.gameState);
        Assert.Null(Ring(host).Focused);
        Assert.Null(PanelFocus(host).Focused);
    }

    /// <summary>The last triple picked by the ring ends the level, and the success panel opens with its first button focused.</summary>
    [Fact]
    public void A_level_won_by_the_ring_opens_its_panel_with_the_first_button_focused()
    {
        using var host = GameHost.InGame(level: 4);
        var triple = host.BlockCubes().Where(c => ScreenReach.TryPointOf(host.Runtime, c, out _)).GroupBy(c => c.Name).First(g => g.Count() >= 3).Take(3).ToList();
        foreach (var cube in host.BlockCubes().Except(triple))
        {
            cube.Destroy();
        }

        host.Step();
        foreach (var cube in triple)
        {
            for (var i = 0; i < 10 && Ring(host).Focused != cube; i++)
            {
                Press(host, Key.Tab);
            }

            Press(host, Key.Enter);
        }

        host.Step(frames: 3);
        Assert.Equal((GameStates.Paused, MenuStates.Success), (GameLoop.gameState, GameLoop.inGameMenuState));
        Assert.Equal("SuccessNextLevel", PanelFocus(host).Focused?.Name);
    }

    private static MatchTable TableWithRing(int[] pictures)
    {
        var table = MatchTable.Open(pictures);
        table.Runtime.CreateObject(nameof(CubeFocus)).AddComponent<CubeFocus>();
        table.Host.Step();
        return table;
    }

    private static void FocusOn(MatchTable table, int cube)
    {
        var target = table.BlockCubes[cube];
        for (var i = 0; i < 2 * table.BlockCubes.Count && Ring(table.Host).Focused != target; i++)
        {
            Press(table.Host, Key.Tab);
        }

        Assert.Same(target, Ring(table.Host).Focused);
    }

    private static void Pick(HeadlessHost host, Key? key, PadButton? button)
    {
        if (key is { } pressed)
        {
            Press(host, pressed);
        }
        else
        {
            PressPad(host, button!.Value);
        }
    }

    /// <summary>The keys down together for a frame, then up for one, so that the next press is a fresh one.</summary>
    private static void Press(HeadlessHost host, params Key[] keys)
    {
        host.PressKeys(keys);
        host.Step();
    }

    private static void PressPad(HeadlessHost host, PadButton button)
    {
        host.PressPadButton(button);
        host.Step();
    }

    private static MenuFocus PanelFocus(HeadlessHost host) => host.Find(nameof(MenuFocus))!.GetComponent<MenuFocus>()!;

    private static CubeFocus Ring(HeadlessHost host) => host.Find(nameof(CubeFocus))!.GetComponent<CubeFocus>()!;

    private static List<CubeVisual> FocusedFaces(HeadlessHost host) =>
        [.. host.Runtime.Objects.Where(o => o.IsAlive).Select(o => o.GetComponent<CubeVisual>()).OfType<CubeVisual>().Where(v => v.Focused)];
}
