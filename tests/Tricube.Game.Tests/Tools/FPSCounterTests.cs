/*
 * Runs FPSCounter in a small scene of its own and checks the text it puts on the ScreenLabel
 * beside it. Host builds that scene with a chosen update interval, and the tests step frames of
 * known length and read the label. Number format follows the current culture, which is shared by
 * the thread, so the tests that compare text set it first and Dispose restores it.
 */
using System.Globalization;
using Tricube.Engine.Hosting;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.Tools;

namespace Tricube.Game.Tests.Tools;

public sealed class FPSCounterTests : IDisposable
{
    private const string SceneName = "FrameRate";
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Rows are the reason, the frame times, the time scale and the interval. Frames of 1/30 and
    /// 1/90 s have rates 30 and 90, whose mean is 60, while two frames over 4/90 s would give 45.
    /// The interval of 0.48 s is passed at frame 22 (0.489 s), a whole number of pairs; 0.5 s would
    /// end on frame 23 and give about 58.70.
    /// </summary>
    public static TheoryData<string, float[], float, float> Clocks => new()
    {
        { "a steady 60 frames a second", [1f / 60], 1f, 0.5f },
        { "alternating 1/30 and 1/90 s frames: the mean rate, not frames over time", [1f / 30, 1f / 90], 1f, 0.48f },
        { "a slowed clock: the rate is of real frames", [1f / 60], 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void The_label_shows_the_mean_of_the_per_frame_rates_once_each_interval(string because, float[] frameTimes, float timeScale, float interval)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var host = Host(withLabel: true, interval);
        host.Runtime.Time.TimeScale = timeScale;
        var label = host.Find("FPS")!.GetComponent<ScreenLabel>()!;

        for (var refresh = 0; refresh < 2; refresh++)
        {
            // The same text is expected both times, so emptying the label is what makes the second
            // refresh visible.
            label.Text = "";
            var seconds = StepUntilShown(host, label, frameTimes, timeScale);

            Assert.True("60.00" == label.Text, $"{because}: shows '{label.Text}'");
            // A refresh can come only at the end of a frame, so it may be late by up to the
            // longest scaled frame; 1e-4 allows for float rounding.
            Assert.InRange(seconds, interval - 1e-4, interval + (frameTimes.Max() * timeScale) + 1e-4);
        }
    }

    [Theory]
    [InlineData("en-US", "60.00")]
    [InlineData("de-DE", "60,00")]
    [InlineData("fr-FR", "60,00")]
    public void The_rate_has_two_decimals_in_the_current_cultures_separator(string cultureName, string expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo(cultureName);
        using var host = Host(withLabel: true, interval: 0.5f);

        // 40 frames of 1/60 s last about 0.67 s, enough for one refresh at 0.5 s.
        host.Step(40, 1f / 60);

        Assert.Equal(expected, host.Find("FPS")!.GetComponent<ScreenLabel>()!.Text);
    }

    [Fact]
    public void Without_a_screen_label_the_counter_says_so_in_the_log_and_switches_itself_off()
    {
        using var host = Host(withLabel: false, interval: 0.5f);

        host.Step(40);

        Assert.False(host.Find("FPS")!.GetComponent<FPSCounter>()!.Enabled);
        Assert.Contains(((MemoryLog)host.Log).Entries, e => e.Message.Contains("FPSCounter") && e.Message.Contains("ScreenLabel"));
    }

    [Fact]
    public void Frames_of_a_stopped_clock_have_no_rate_and_leave_the_next_mean_clean()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var host = Host(withLabel: true, interval: 0.5f);
        host.Runtime.Time.TimeScale = 0f;
        // A zero frame time has no finite rate, and one infinity or NaN in the sum would spoil the
        // mean shown later.
        host.Step(60);
        host.Runtime.Time.TimeScale = 1f;

        host.Step(40);

        Assert.Equal("60.00", host.Find("FPS")!.GetComponent<ScreenLabel>()!.Text);
    }

    [Fact]
    public void A_steady_rate_shown_again_and_again_allocates_nothing()
    {
        using var host = Host(withLabel: true, interval: 0.5f);
        // Warm-up frames let one-time allocations happen before the count starts.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    private static double StepUntilShown(HeadlessHost host, ScreenLabel label, float[] frameTimes, float timeScale)
    {
        double seconds = 0;
        // The caller must empty the label first. If 600 frames pass without a text, the loop ends
        // and the caller's comparison fails.
        for (var frame = 0; frame < 600 && label.Text.Length == 0; frame++)
        {
            var dt = frameTimes[frame % frameTimes.Length];
            host.Step(1, dt);
            seconds += dt * timeScale;
        }

        return seconds;
    }

    private static HeadlessHost Host(bool withLabel, float interval)
    {
        var catalog = new SceneCatalog(SceneName).Add(SceneName, scene =>
        {
            var fps = scene.CreateObject("FPS");
            if (withLabel)
            {
                fps.AddComponent<ScreenLabel>();
            }

            fps.AddComponent<FPSCounter>().updateInterval = interval;
        });
        var host = new HeadlessHost(new GameModule(catalog, TricubeGame.Module.ResetSharedState));
        host.Start();
        return host;
    }
}
