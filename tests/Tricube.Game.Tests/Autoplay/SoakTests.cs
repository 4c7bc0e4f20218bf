/*
 * Runs the bot through the first levels with SoakRun.Play, once with the pointer and once by
 * keyboard alone. The stepping and the per-frame checks happen inside that call; the tests only
 * judge the result it returns. Completion is asserted first, so a stalled run reports its won
 * levels and frames before any score or problem is looked at.
 */
using Tricube.Game.Autoplay;

namespace Tricube.Game.Tests.Autoplay;

public class SoakTests
{
    private const int Levels = 3;
    /// <summary>
    /// Shared by all three levels of a run, not granted per level.
    /// </summary>
    private const long FrameBudget = 300_000;

    [Theory]
    [InlineData("Easy", 3UL)]
    [InlineData("Normal", 1UL)]
    [InlineData("Hard", 5UL)]
    public void The_bot_plays_the_first_levels_with_every_check_holding_after_every_frame(string difficulty, ulong seed)
    {
        var result = SoakRun.Play(difficulty, seed, Levels, FrameBudget);

        Assert.True(result.Completed, $"The bot got through {result.Won} of {Levels} levels in {result.Frames} frames.");
        Assert.True(result.RunningScore > 0, $"The bot ended with a running score of {result.RunningScore}.");
        Assert.Equal([], result.FirstProblems);
    }

    /// <summary>By keyboard alone the bot gets from the first screen through the menus and the first levels, timed and relaxed.</summary>
    [Theory]
    [InlineData("Easy", 3UL, false)]
    [InlineData("Normal", 1UL, false)]
    [InlineData("Hard", 5UL, false)]
    [InlineData("Normal", 2UL, true)]
    [InlineData("Hard", 4UL, true)]
    public void The_keyboard_bot_plays_the_first_levels_without_the_pointer_with_every_check_holding(string difficulty, ulong seed, bool relaxed)
    {
        var result = SoakRun.Play(difficulty, seed, Levels, FrameBudget, new SoakOptions(KeyboardOnly: true, Relaxed: relaxed));

        Assert.True(result.Completed, $"The keyboard bot got through {result.Won} of {Levels} levels in {result.Frames} frames.");
        Assert.True(result.RunningScore > 0, $"The keyboard bot ended with a running score of {result.RunningScore}.");
        // Zero presses proves the run really went by keys; completing the levels alone would not
        // show that.
        Assert.Equal(0, result.PointerPresses);
        Assert.Equal([], result.FirstProblems);
    }
}
