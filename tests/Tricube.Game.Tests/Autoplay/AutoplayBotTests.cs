/*
 * Lets an AutoplayBot play the real game module in a headless host and checks the levels it
 * reports as ended. The bot is handed to the host as its pointer, so it acts only as the test
 * steps frames, and the results come back through its LevelEnded event. Each test subscribes
 * before starting the host, steps until enough results have arrived or the frame budget runs out,
 * and only then asserts.
 */
using Tricube.Engine.Hosting;
using Tricube.Game.Autoplay;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Autoplay;

public class AutoplayBotTests
{
    /// <summary>
    /// Upper limit on steps, so a bot that gets stuck ends in a failed assertion instead of an
    /// endless loop.
    /// </summary>
    private const long FrameBudget = 200_000;

    [Theory]
    [InlineData("Easy", 1UL)]
    [InlineData("Normal", 2UL)]
    public void The_bot_goes_from_the_language_screen_through_the_menus_and_wins_level_1(string difficulty, ulong seed)
    {
        var bot = new AutoplayBot(difficulty);
        var results = new List<LevelResult>();
        bot.Levels.LevelEnded += results.Add;
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = seed, Pointer = bot });
        host.Start();

        for (var frame = 0L; frame < FrameBudget && results.Count == 0; frame++)
        {
            host.Step();
        }

        // Fails on an empty list too, which is how a run that used up its frames without ending a
        // level shows.
        var first = Assert.Single(results);
        Assert.Equal((1, difficulty, LevelResult.Won), (first.Level, first.Difficulty, first.Result));
        Assert.True(first.RunningScore > 0, $"Level 1 was won with a running score of {first.RunningScore}.");
        Assert.Equal(SceneNames.Game, host.Runtime.SceneName);
    }

    /// <summary>
    /// Each level's line names the running score, which adds up over the levels: after levels won on a fresh save,
    /// the sum of the best scores kept so far, more than the last level's own points.
    /// </summary>
    [Fact]
    public void Each_levels_line_names_the_running_score_which_adds_up_over_the_levels()
    {
        var bot = new AutoplayBot("Easy");
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = 1, Pointer = bot });
        var ended = new List<(LevelResult Result, int LastPoints, int KeptSum)>();
        // Store values are read inside the handler, at the moment the level ends, because later
        // play can change them. Level numbers start at 1 and key indexes at 0, so the result of
        // level 2 reads BestScoreKey(1).
        bot.Levels.LevelEnded += result => ended.Add((result, host.Store.GetInt(DifficultyKeys.Easy.BestScoreKey(result.Level - 1)), KeptSum(host)));
        host.Start();

        for (var frame = 0L; frame < FrameBudget && ended.Count < 2; frame++)
        {
            host.Step();
        }

        Assert.Equal(2, ended.Count);
        Assert.All(ended, static e => Assert.Equal(LevelResult.Won, e.Result.Result));
        var (second, lastPoints, keptSum) = ended[1];
        Assert.Equal(keptSum, second.RunningScore);
        // Being larger than the level's own points shows that level 1's points are still in the
        // total.
        Assert.True(second.RunningScore > lastPoints, $"Level 2 ended at {second.RunningScore} with {lastPoints} points of its own.");
        Assert.Contains($" running score {second.RunningScore} ", second.ToString(), StringComparison.Ordinal);
    }

    private static int KeptSum(HeadlessHost host) => DifficultyKeys.Easy.BestScoreKeys.Sum(host.Store.GetInt);
}
