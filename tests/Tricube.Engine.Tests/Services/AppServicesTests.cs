/*
 * Checks AppServices with a recording launcher and an in-memory log, so no link is really opened
 * and each outcome can be counted afterwards.
 */
using Tricube.Engine.Services;

namespace Tricube.Engine.Tests.Services;

public class AppServicesTests
{
    /// <summary>
    /// Capitals in the scheme and host are accepted, while a space, a line break or a missing host
    /// gets even an https address refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/more-games", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/x?y=1", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--flag", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https:///nohost", false)]
    public void Only_absolute_http_and_https_links_are_opened(string url, bool opened)
    {
        var launcher = new RecordingLinkLauncher();
        var log = new MemoryLog();
        var app = new AppServices(launcher, log);

        Assert.Equal(opened, app.OpenLink(url));

        // The two counts mirror each other: an accepted link is launched once and logs nothing, a
        // refused one launches nothing and logs one entry.
        Assert.Equal(opened ? 1 : 0, launcher.Launched.Count);
        Assert.Equal(opened ? 0 : 1, log.Entries.Count);
    }

    [Fact]
    public void Quit_and_the_sleep_timeout_are_recorded()
    {
        var app = new AppServices(new RecordingLinkLauncher(), new MemoryLog());
        Assert.False(app.QuitRequested);
        Assert.Null(app.ScreenSleepTimeout);

        app.ScreenSleepTimeout = 0;
        app.Quit();

        Assert.True(app.QuitRequested);
        Assert.Equal(0, app.ScreenSleepTimeout);
    }
}
