using Tricube.Game.Autoplay;

namespace Tricube.Game.Tests.Autoplay;

public class SoakTests
{
    private const int Levels = 3;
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
}
