using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.InGameMenu;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.InGameMenu;

namespace Tricube.Game.Tests.Core;

public class RelaxedPlayTests
{
    /// <summary>The quickest and the slowest paces of the game: however long the level runs, nothing drops and the watch counts nothing down.</summary>
    [Theory]
    [InlineData("Hard", 44)]
    [InlineData("Easy", 0)]
    public void Nothing_drops_however_long_the_level_runs_and_the_watch_stays_full_and_still(string difficulty, int level)
    {
        using var host = Relaxed(difficulty, level);
        var watch = host.Find(GameSceneContainers.WatchName)!;
        var countdown = watch.GetComponent<WatchCountdown>()!;
        var rest = watch.Transform.LocalScale;

        for (var second = 0; second < 200; second++)
        {
            host.StepSeconds(1);
            Assert.False(countdown.Warning);
            Assert.Equal(1f, countdown.Remaining);
            Assert.Equal(rest, watch.Transform.LocalScale);
        }

        Assert.Equal(0, Slot.findEmptySlot());
        Assert.Equal(GameStates.Play, GameLoop.gameState);
    }

    /// <summary>However often the watch is pressed before the drop step, one cube drops, and then nothing more until the next press.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_watch_press_drops_one_cube_at_once(int presses)
    {
        using var table = RelaxedTable();
        for (var i = 0; i < presses; i++)
        {
            table.Watch.SendPress();
        }

        table.Host.Step();
        Assert.Equal(1, Slot.findEmptySlot());

        table.Host.StepSeconds(60);
        Assert.Equal(1, Slot.findEmptySlot());

        table.Host.Tap(table.Watch);
        Assert.Equal(2, Slot.findEmptySlot());
    }

    /// <summary>Full containers lose only when the player asks for one more cube.</summary>
    [Theory]
    [InlineData(false, "GAMEPLAY")]
    [InlineData(true, "GAMEFAILED")]
    public void Full_containers_lose_only_at_a_watch_press(bool press, string state)
    {
        using var table = RelaxedTable();
        table.FillSlots(1);
        table.Host.StepSeconds(60);

        if (press)
        {
            table.Host.PressOn(table.Watch);
        }

        Assert.Equal(state, GameLoop.gameState);
    }

    /// <summary>A press behind the pause panel is kept for the first frame of play, also when timed play comes back in between.</summary>
    [Fact]
    public void A_press_while_paused_drops_when_play_resumes_whichever_mode_it_resumes_in()
    {
        using var host = Relaxed("Normal", 3);
        OpenOptions(host);
        host.Tap(host.Find(GameSceneContainers.WatchName)!);
        host.TapButton(nameof(InGameRelaxedModeToggle));
        host.StepSeconds(10);
        Assert.Equal(0, Slot.findEmptySlot());

        Resume(host);

        Assert.Equal(1, Slot.findEmptySlot());
    }

    /// <summary>
    /// Switched from timed to relaxed mid-level, drops stop at once; switched back, the interval starts again from the
    /// change, so the first timed drop comes one whole interval into play again, alone, however long relaxed play went on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_mid_level_takes_effect_at_once_without_a_burst_of_drops(bool startRelaxed)
    {
        using var host = startRelaxed ? Relaxed("Hard", 0) : GameHost.InGame("Hard");
        var interval = Slot.DropInterval(0, 2);
        host.StepSeconds(startRelaxed ? 100 : interval / 2);
        var before = Slot.findEmptySlot();

        OpenOptions(host);
        host.TapButton(nameof(InGameRelaxedModeToggle));
        Assert.Equal(!startRelaxed, GameLoop.relaxed);
        Assert.Equal(startRelaxed ? 0 : 1, host.Store.GetInt(StoreKeys.RelaxedMode));
        host.StepSeconds(30);
        Resume(host);

        host.StepSeconds(interval - 0.1);
        Assert.Equal(before, Slot.findEmptySlot());
        host.StepSeconds(0.2);
        Assert.Equal(startRelaxed ? before + 1 : before, Slot.findEmptySlot());
        host.StepSeconds(8.5 * interval);
        Assert.Equal(startRelaxed ? before + 9 : before, Slot.findEmptySlot());
    }

    /// <summary>Turned on and off again in one pause, the timer goes on as it was: the pause gives no fresh interval.</summary>
    [Fact]
    public void Two_taps_in_one_pause_leave_the_timed_drop_where_it_was()
    {
        using var host = GameHost.InGame("Easy");
        host.StepSeconds(5);
        OpenOptions(host);
        host.TapButton(nameof(InGameRelaxedModeToggle));
        host.TapButton(nameof(InGameRelaxedModeToggle));
        Resume(host);

        host.StepSeconds(3);

        Assert.False(GameLoop.relaxed);
        Assert.Equal(1, Slot.findEmptySlot());
    }

    /// <summary>Time spent on a result panel counts toward a timed drop, but in relaxed play the next attempt starts with none.</summary>
    [Theory]
    [InlineData(MenuStates.Success, nameof(SuccessNextLevel))]
    [InlineData(MenuStates.Failed, nameof(FailedTryAgain))]
    public void A_result_panel_brings_no_drop_into_the_next_attempt(string menuState, string button)
    {
        using var host = Relaxed("Easy", 0);
        MenuHost.SetStates(GameStates.Paused, menuState);
        host.StepSeconds(30);

        host.TapButton(button);
        host.Step(5);

        Assert.Equal(GameStates.Play, GameLoop.gameState);
        Assert.Equal(0, Slot.findEmptySlot());
    }

    /// <summary>Nearly full containers in relaxed play keep the wide warning border, still and amber instead of beating toward red.</summary>
    [Fact]
    public void The_near_full_warning_is_a_still_reminder()
    {
        using var table = RelaxedTable();
        for (var d = 0; d < NearFullWarning.WarnAt; d++)
        {
            table.PutInSlot(d, 1);
        }

        var card = table.Host.Find(GameSceneContainers.LeftSlotName)!.GetComponent<NearFullWarning>()!.card!;
        var borders = new HashSet<Color32>();
        for (var frame = 0; frame < 60; frame++)
        {
            table.Host.Step();
            borders.Add(card.Border);
        }

        Assert.True(table.Host.Find(GameSceneContainers.LeftSlotName)!.GetComponent<NearFullWarning>()!.Warning);
        Assert.Single(borders);
        Assert.True(card.BorderWidth > 0.1f);
    }

    /// <summary>The game scene opened in relaxed play at a difficulty and a zero-based level.</summary>
    internal static HeadlessHost Relaxed(string difficulty, int level)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(StoreKeys.RelaxedMode, 1);
        return GameHost.InGame(difficulty, level, store: store);
    }

    private static MatchTable RelaxedTable()
    {
        var table = MatchTable.Open([2]);
        GameLoop.relaxed = true;
        table.Host.Step();
        return table;
    }

    private static void OpenOptions(HeadlessHost host)
    {
        host.TapButton("InGameMenuButton");
        host.TapButton(nameof(InGameMenuOptions));
        Assert.Equal((GameStates.Paused, MenuStates.Options), MenuHost.States);
    }

    private static void Resume(HeadlessHost host)
    {
        host.TapButton(nameof(inGameMenuOptionsBack));
        host.TapButton(nameof(InGameMenuResumeGame));
        Assert.Equal(GameStates.Play, GameLoop.gameState);
    }
}
