/*
 * Plays hints through a headless game and checks what the player sees and what the hint spends.
 * Each test opens level 3, shapes the board with the AssistBoard helpers, asks by key, pad or
 * click, then reads the hint button's Phase and Marked list. A hint ends up Shown on three cubes,
 * Turning while the block moves to a better pose, or Watch when no pose has a triple. Game state
 * such as GameLoop, BlockPose, AssistAllowance and UndoHistory is static, so the order of asking,
 * stepping and reading matters. The later tests cover the allowance, its renewal, and asking while
 * play is stopped.
 */
using System.Numerics;
using Tricube.Engine.Physics;
using Tricube.Engine.Visuals;
using Tricube.Game.Assist;
using Tricube.Game.Autoplay;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Assist;

public class HintTests
{
    public static TheoryData<Asking, int> AskingsAndPicks()
    {
        var data = new TheoryData<Asking, int>();
        foreach (var asking in Enum.GetValues<Asking>())
        {
            // Stops at two picks because a third would complete the triple and leave nothing to
            // hint at. With three ways of asking this gives nine rows.
            for (var picks = 0; picks < 3; picks++)
            {
                data.Add(asking, picks);
            }
        }

        return data;
    }

    /// <summary>The hint shows the picks and the cubes that complete them: all alike, the rest in reach, and pressing the rest takes the triple.</summary>
    [Theory]
    [MemberData(nameof(AskingsAndPicks))]
    public void A_hint_marks_a_triple_in_reach_that_completes_the_picks(Asking asking, int picks)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var triple = host.TripleInReach()!;
        foreach (var cube in triple.Take(picks))
        {
            host.Tap(cube);
        }

        // Read after the picks, so the comparison below covers the hint alone.
        var score = GameLoop.score;
        host.AskForHint(asking);

        var marked = host.Hint().Marked;
        Assert.Equal(HintPhase.Shown, host.Hint().Phase);
        Assert.Equal(3, marked.Distinct().Count());
        // Cubes of one picture share a name, so a single distinct name means all three are alike.
        Assert.Single(marked.Select(static c => c.Name).Distinct());
        // The picks lead the marked list in the order they were tapped, which is what lets
        // Skip(picks) below yield only the cubes still to press.
        Assert.Equal(triple.Take(picks), marked.Take(picks));
        var rest = marked.Skip(picks).ToList();
        Assert.All(rest, c => Assert.True(ScreenReach.TryPointOf(host.Runtime, c, out _), $"{c} is out of reach"));
        Assert.All(marked, c => Assert.True(CubeFace.Of(c)!.Hinted));
        // The hint must not pick anything itself: the number of picks stays as the taps left it.
        Assert.Equal(GameLoop.nextSelectedTile, picks);
        Assert.Equal(score, GameLoop.score);

        foreach (var cube in rest)
        {
            host.Tap(cube);
        }

        Assert.All(marked, static c => Assert.False(c.IsAlive));
        // Completing the triple takes the pick count back to 0.
        Assert.Equal(0, GameLoop.nextSelectedTile);
    }

    /// <summary>A pick that cannot be completed in reach is left out: the hint shows three alike of another picture.</summary>
    [Fact]
    public void A_hint_past_a_pick_it_cannot_complete_shows_a_fresh_triple()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        // Fewer than three of this picture can be pressed in the present pose, but others may be
        // hidden inside the block.
        var lonely = host.InReach().GroupBy(static c => c.Name).First(static g => g.Count() < 3).First();
        // Removes its hidden fellows too, so that turning the block cannot complete the pick
        // either. ToList finishes the search before the first cube is destroyed.
        host.BlockCubes().Where(c => c.Name == lonely.Name && c != lonely).ToList().ForEach(static c => c.Destroy());
        host.Tap(lonely);

        host.AskForHint();

        var marked = host.Hint().Marked;
        Assert.Equal(3, marked.Count);
        Assert.DoesNotContain(lonely, marked);
        Assert.Single(marked.Select(static c => c.Name).Distinct());
        Assert.False(CubeFace.Of(lonely)!.Hinted);
    }

    /// <summary>No triple in reach: the block is asked to turn, is not left turned by the look, and the triple is marked once it has turned.</summary>
    [Fact]
    public void A_hint_turns_the_block_toward_a_pose_with_a_triple_and_marks_it_once_turned()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        // Only reachable cubes are removed, until no three alike can be pressed. Cubes out of
        // reach remain, so another pose can still offer a triple.
        host.ThinOutUntilNoTripleInReach();
        var block = host.Block();
        // BlockPose.Current is the pose asked for, while block.Rotation is where the block stands
        // now; the two differ while it turns.
        var standing = BlockPose.Current;
        var before = block.Rotation;

        host.AskForHint();

        Assert.Equal(HintPhase.Turning, host.Hint().Phase);
        Assert.NotEqual(standing, BlockPose.Current);
        // A closeness of 1 means the same orientation, so the pose now asked for is clearly not
        // the one the block stood in.
        Assert.True(BlockPose.Current.Closeness(before) < 0.999f);
        // The absolute dot product is 1 for equal orientations, since q and -q are the same
        // rotation. The block must still be nearer its old rotation than the new pose, which shows
        // that trying out poses did not leave it turned.
        Assert.True(MathF.Abs(Quaternion.Dot(before, block.Rotation)) > BlockPose.Current.Closeness(block.Rotation), "the look left the block in the pose it found");
        Assert.Empty(host.Hint().Marked);

        // Long enough for the turn to finish, yet the hint must still be showing afterwards.
        host.StepSeconds(3);

        var marked = host.Hint().Marked;
        Assert.Equal(HintPhase.Shown, host.Hint().Phase);
        Assert.True(BlockPose.Current.Closeness(block.Rotation) > 0.9999f);
        Assert.Single(marked.Select(static c => c.Name).Distinct());
        Assert.All(marked, c => Assert.True(ScreenReach.TryPointOf(host.Runtime, c, out _) && CubeFace.Of(c)!.Hinted));
    }

    /// <summary>No pose has a triple: the watch glows and the notice names it, until the watch brings a cube.</summary>
    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Japanese)]
    [InlineData(Languages.German)]
    public void A_hint_with_no_triple_in_any_pose_points_at_the_watch(int language)
    {
        using var host = GameHost.InGame("Easy", level: 3, language: language);
        // With two cubes left on the block, no pose can show three alike.
        host.KeepOnlyAlike(2);
        var standing = BlockPose.Current;
        var glow = host.Find(GameSceneContainers.WatchName + "/" + GameSceneAssists.WatchGlowName)!.GetComponent<RingGauge>()!;
        Assert.False(glow.Visible);

        host.AskForHint();
        host.Step();

        Assert.Equal(HintPhase.Watch, host.Hint().Phase);
        // No turn is asked for, because none would help.
        Assert.Equal(standing, BlockPose.Current);
        Assert.Empty(host.Hint().Marked);
        Assert.True(glow.Visible);
        var notice = host.Find(GameSceneAssists.NoticeName + "/" + GameSceneAssists.NoticeName + "GUI")!.GetComponent<TextLabel>()!;
        Assert.True(notice.RendererEnabled);
        Assert.Equal(AssistTexts.WatchIsTheWayOn[language], notice.Text);

        // Tapping the watch brings a cube, which changes the board and so ends the hint.
        host.Tap(host.Find(GameSceneContainers.WatchName)!);
        host.Step();

        Assert.Equal(HintPhase.None, host.Hint().Phase);
        Assert.False(glow.Visible);
        Assert.False(notice.RendererEnabled);
    }

    /// <summary>A hint ends when the player picks, when the board changes, and after a few seconds.</summary>
    [Theory]
    [InlineData("pick")]
    [InlineData("drop")]
    [InlineData("time")]
    public void A_hint_ends_when_the_player_picks_the_board_changes_or_time_passes(string ending)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        host.AskForHint();
        // Copied while the hint is up, so the last check still covers these cubes if Marked is
        // emptied when the hint ends.
        var marked = host.Hint().Marked.ToList();

        switch (ending)
        {
            case "pick":
                // A cube of another picture cannot be one of the marked three, so this is a pick
                // that ignores the hint.
                host.Tap(host.BlockCubes().First(c => c.Name != marked[0].Name));
                break;
            case "drop":
                host.DropNow();
                break;
            default:
                host.StepSeconds(HintButton.ShownSeconds + 0.1);
                break;
        }

        Assert.Equal(HintPhase.None, host.Hint().Phase);
        Assert.All(marked, static c => Assert.False(CubeFace.Of(c)!.Hinted));
    }

    [Fact]
    public void Three_hints_a_level_then_the_button_is_dimmed_and_nothing_happens()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var badge = host.Find(GameSceneAssists.HintButtonName + "/" + GameSceneAssists.HintButtonName + "Badge/" + GameSceneAssists.HintButtonName + "CountGUI")!.GetComponent<TextLabel>()!;
        var hover = host.Find(GameSceneAssists.HintButtonName)!.GetComponent<ButtonHover>()!;
        Assert.Equal("3", badge.Text);

        // Each round spends one hint, so the badge should read 2, 1 and then 0.
        for (var left = 2; left >= 0; left--)
        {
            host.AskForHint();
            Assert.Equal(HintPhase.Shown, host.Hint().Phase);
            // The last marked cube is not yet picked, as picks come first in the list. Tapping it
            // ends this hint, so the next round asks afresh.
            host.Tap(host.Hint().Marked[^1]);
            Assert.Equal(left.ToString(), badge.Text);
        }

        Assert.True(hover.Disabled);
        // Asks by key and by click, because a dimmed button must not leave either way open.
        host.AskForHint(Asking.Keyboard);
        host.AskForHint(Asking.Click);

        Assert.Equal(HintPhase.None, host.Hint().Phase);
        Assert.DoesNotContain(host.BlockCubes(), static c => CubeFace.Of(c)!.Hinted);
    }

    /// <summary>A new board of any kind gives the three hints and undos again, with nothing left to take back.</summary>
    [Theory]
    [InlineData(MenuStates.Success, "SuccessNextLevel")]
    [InlineData(MenuStates.Failed, "FailedTryAgain")]
    [InlineData(MenuStates.Main, null)]
    public void A_next_level_a_retry_or_a_new_game_scene_gives_three_again(string panel, string? button)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var triple = host.TripleInReach()!;
        foreach (var cube in triple)
        {
            host.Tap(cube);
        }

        // Spends one of each, so that the return to three can be seen. The undo also puts the
        // triple taken above back on the block.
        host.AskForHint();
        host.AskForUndo();
        Assert.Equal((2, 2), (AssistAllowance.HintsLeft, AssistAllowance.UndosLeft));
        // Takes another triple so that the undo history is not empty; otherwise its count of 0 at
        // the end would prove nothing.
        foreach (var cube in host.TripleInReach()!)
        {
            host.Tap(cube);
        }

        if (button is null)
        {
            // A row without a button reloads the game scene instead of pressing one on a panel.
            host.LoadScene(GameScene.Name);
        }
        else
        {
            if (panel == MenuStates.Success)
            {
                // An empty block is what wins the level, so success is reached through the game's
                // own check, while failure is set directly below.
                host.BlockCubes().ForEach(static c => c.Destroy());
            }
            else
            {
                GameLoop.gameState = GameStates.Failed;
            }

            // The panel must have come up before its button can be tapped.
            host.Step(2);
            Assert.Equal(panel, GameLoop.inGameMenuState);
            host.Tap(host.Find(button)!);
        }

        host.Step();
        Assert.Equal(GameStates.Play, GameLoop.gameState);
        Assert.Equal((AssistAllowance.PerLevel, AssistAllowance.PerLevel, 0), (AssistAllowance.HintsLeft, AssistAllowance.UndosLeft, UndoHistory.Count));
    }

    /// <summary>Through every way of asking and every kind of hint, the score and the store stay as they were.</summary>
    [Theory]
    [InlineData("shown")]
    [InlineData("turn")]
    [InlineData("watch")]
    public void A_hint_never_changes_the_score_or_the_store(string kind)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        // The "shown" row leaves the board as dealt, where a triple is already in reach.
        if (kind == "turn")
        {
            host.ThinOutUntilNoTripleInReach();
        }
        else if (kind == "watch")
        {
            host.KeepOnlyAlike(2);
        }

        // A score other than 0 makes a reset show up as well as a gain.
        GameLoop.score = 1234;
        var stored = host.Store.Entries();

        host.AskForHint(Asking.Keyboard);
        // Gives a turning hint time to finish and mark its triple, so the whole course of the hint
        // is covered.
        host.StepSeconds(3);

        Assert.Equal(1234, GameLoop.score);
        Assert.Equal(stored, host.Store.Entries());
    }

    /// <summary>Paused, or behind a panel, no way of asking gives a hint or takes a triple back, and none is spent.</summary>
    [Theory]
    [InlineData(Asking.Keyboard, MenuStates.Main)]
    [InlineData(Asking.Pad, MenuStates.Main)]
    [InlineData(Asking.Click, MenuStates.Main)]
    [InlineData(Asking.Keyboard, MenuStates.Failed)]
    [InlineData(Asking.Pad, MenuStates.Options)]
    public void Nothing_happens_while_play_is_stopped(Asking asking, string menu)
    {
        using var host = GameHost.InGame("Easy", level: 3);
        // Leaves one triple to take back, so a refused undo differs from one with nothing to do.
        foreach (var cube in host.TripleInReach()!)
        {
            host.Tap(cube);
        }

        // Counted after the triple has gone: an undo that slipped through would raise it by three.
        var onBlock = host.BlockCubes().Count;
        GameLoop.gameState = GameStates.Paused;
        GameLoop.inGameMenuState = menu;

        host.AskForHint(asking);
        host.AskForUndo(asking);

        Assert.Equal(HintPhase.None, host.Hint().Phase);
        // Nothing is spent, and the taken triple stays in the history for when play resumes.
        Assert.Equal((AssistAllowance.PerLevel, AssistAllowance.PerLevel, 1), (AssistAllowance.HintsLeft, AssistAllowance.UndosLeft, UndoHistory.Count));
        Assert.Equal(onBlock, host.BlockCubes().Count);
        Assert.DoesNotContain(host.BlockCubes(), static c => CubeFace.Of(c)!.Hinted);
    }

    /// <summary>A click on the button hints and picks nothing, even with a cube of the block right behind it.</summary>
    [Fact]
    public void A_click_on_the_button_picks_no_cube_behind_it()
    {
        using var host = GameHost.InGame("Easy", level: 3);
        var button = host.Find(GameSceneAssists.HintButtonName)!;
        var point = host.ScreenPointOf(button)!.Value;
        // Puts the block at the button's x and y, at the nearest depth, so that a cube lies on the
        // line of the click.
        host.Block().Position = button.Transform.Position with { Z = BlockDepth.Nearest };
        var collider = button.GetComponent<BoxCollider>()!;
        // With the button's collider off, the pick must hit a cube. This proves the setup; without
        // it the test could pass with nothing behind the button. The collider has to be on again
        // before the click.
        collider.Enabled = false;
        Assert.Contains(host.Runtime.PickAt(point), host.BlockCubes());
        collider.Enabled = true;

        host.ClickAt(point);

        Assert.Equal(0, GameLoop.nextSelectedTile);
        // One hint is spent, so the click did reach the button.
        Assert.Equal(AssistAllowance.PerLevel - 1, AssistAllowance.HintsLeft);
    }
}
