using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

public class MoreGamesTests
{
    /// <summary>
    /// The badge shows only with an http or https link, and a click on it opens that link through the host, whatever
    /// panel is open. With no link, or one it could not open, the badge is hidden, which the log says once.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/search?q=Tricube+team", true)]
    [InlineData("http://store.example.com/search?q=Tricube", true)]
    [InlineData("", false)]
    [InlineData("ftp://store.example.com/games", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store.example.com/search", false)]
    public void The_badge_shows_and_opens_only_web_links(string link, bool opens)
    {
        var links = new RecordingLinkLauncher();
        using var host = MainMenuHost.Open(links: links, moreGamesLink: link);
        host.TapAll("NewGameButton");
        host.LoadScene(MainMenuScene.Name);
        host.Step();
        host.TapAll("NewGameButton");

        var badge = host.Find("MoreGamesButton");
        Assert.Equal(opens, badge is not null);
        if (badge is not null)
        {
            ClickBadge(host);
            ClickBadge(host);
        }

        Assert.Equal(opens ? [new Uri(link), new Uri(link)] : Array.Empty<Uri>(), links.Launched);
        Assert.Equal(opens ? 0 : 1, ((MemoryLog)host.Log).CountContaining("more-games link"));
        Assert.Equal(MainMenuStates.Difficulty, MenuLoop.mainMenuState);
    }

    /// <summary>Whatever the frame time, the badge's scale swings between 1.9 and 2.0 (give or take one frame's step), both ways, flat in z.</summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 30f)]
    [InlineData(0.1f)]
    public void The_pulse_stays_between_one_point_nine_and_two(float frameTime)
    {
        using var host = MainMenuHost.Open();
        var badge = host.Find("MoreGamesButton")!.Transform;
        var overshoot = (0.5f * frameTime) + 1e-4f;
        var (smallest, largest) = (float.MaxValue, float.MinValue);

        for (var frame = 0; frame < 600; frame++)
        {
            host.Step(dt: frameTime);
            var scale = badge.LocalScale;
            Assert.InRange(scale.X, 1.9f - overshoot, 2.0f + overshoot);
            Assert.Equal((scale.X, 0f), (scale.Y, scale.Z));
            (smallest, largest) = (Math.Min(smallest, scale.X), Math.Max(largest, scale.X));
        }

        Assert.True(smallest < 1.9f + overshoot && largest > 2.0f - overshoot, $"{smallest} to {largest}");
    }

    private static void ClickBadge(HeadlessHost host) =>
        host.ClickAt(host.ScreenPointOf(host.Find("MoreGamesButton")!)!.Value);
}
