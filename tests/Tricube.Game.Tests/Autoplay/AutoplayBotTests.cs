using Tricube.Engine.Hosting;
using Tricube.Game.Autoplay;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Autoplay;

public class AutoplayBotTests
{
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

        var first = Assert.Single(results);
        Assert.Equal((1, difficulty, LevelResult.Won), (first.Level, first.Difficulty, first.Result));
        Assert.True(first.Points > 0, $"Level 1 was won with {first.Points} points.");
        Assert.Equal(SceneNames.Game, host.Runtime.SceneName);
    }
}
