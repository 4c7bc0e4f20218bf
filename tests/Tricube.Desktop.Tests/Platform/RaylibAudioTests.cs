/*
 * Drives raylib's audio output through IAudioOut: playing, stopping, looping, changing volume, and
 * asking for clips that are absent, empty or fail while being made. xUnit builds a new instance
 * for each test case, so the constructor opens an output with a fresh log and Dispose ends it. The
 * Clip method supplies the samples, and the id passed to Play decides which of its outcomes a test
 * meets. Source numbers are chosen by the tests, which then judge by IsPlaying, the log or the
 * exception thrown.
 */
using Tricube.Desktop.Platform;
using Tricube.Engine.Audio;
using Tricube.Engine.Services;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Tests.Platform;

/// <summary>Our sound output on raylib's real audio device, played into ALSA's null card.</summary>
public sealed class RaylibAudioTests : IDisposable
{
    private const string Blip = "blip";
    private const string Tune = "tune";
    private const string Missing = "missing";
    private const string Empty = "empty";
    private const string Failing = "failing";
    /// <summary>
    /// Throws as Failing does, but is also in the list given to Open, so the failure must let the
    /// constructor finish and still surface at Play.
    /// </summary>
    private const string FailingAhead = "failing-ahead";
    private const string BrokenSynthesis = "the synthesis broke";

    private readonly MemoryLog log = new();
    private readonly IAudioOut audio;

    public RaylibAudioTests()
    {
        // Has to come before Open, because ALSA picks its configuration up from the C environment
        // when audio is first opened.
        NullSoundCard.UseInThisProcess();
        audio = RaylibAudio.Open(log, Clip, [Tune, Missing, FailingAhead]);
        // The field is typed as the interface, so this keeps the tests from passing against some
        // other implementation of it.
        Assert.IsType<RaylibAudio>(audio);
    }

    public void Dispose() => ((IDisposable)audio).Dispose();

    // ALSA's null card drains sound faster than real time, so a one-shot clip may already be over when it is
    // looked at; what is checked here holds at any speed.
    [Fact]
    public void A_one_shot_clip_ends_by_itself_and_a_stopped_source_is_silent_at_once()
    {
        audio.Play(1, Blip, loop: false, volume: 0.5f);
        audio.Play(2, Blip, loop: false, volume: 0.5f);
        audio.Stop(1);

        Assert.False(audio.IsPlaying(1));
        // Source 2 is left alone after source 1 is stopped, so it has to reach the end of its 0.3
        // s clip without help.
        WaitUntil(() => !audio.IsPlaying(2));
    }

    [Fact]
    public void Sources_that_never_played_or_were_stopped_twice_are_not_playing()
    {
        // Stopping a source that has not played yet must do no harm.
        audio.Stop(9);
        audio.Play(9, Tune, loop: true, volume: 1f);
        audio.Stop(9);
        audio.Stop(9);
        audio.Update(1f / 60);

        Assert.False(audio.IsPlaying(9) || audio.IsPlaying(10));
    }

    [Fact]
    public void A_looping_source_keeps_playing_past_its_clip_while_refilled_and_stops_when_told()
    {
        audio.Play(7, Tune, loop: true, volume: 1f);
        audio.Play(8, Blip, loop: true, volume: 1f);
        // Sixty sleeps of at least 5 ms take 0.3 s or more, which is three lengths of Tune and one
        // of Blip.
        for (var frame = 0; frame < 60; frame++)
        {
            audio.Update(1f / 60);
            Thread.Sleep(5);
        }

        Assert.True(audio.IsPlaying(7) && audio.IsPlaying(8));
        audio.Stop(7);
        Assert.False(audio.IsPlaying(7));
        Assert.True(audio.IsPlaying(8));
    }

    /// <summary>A volume change reaches a looping source as it plays and leaves every source playing or silent as it was.</summary>
    [Fact]
    public void A_volume_change_keeps_each_source_playing_or_silent_as_it_was()
    {
        audio.Play(11, Tune, loop: true, volume: 1f);
        audio.Play(12, Tune, loop: true, volume: 1f);
        audio.Stop(12);

        // Starts at zero, because a muted loop must still count as playing; source 13 has never
        // played, so setting its volume must not start it.
        foreach (var volume in new[] { 0f, 0.4f, 1f })
        {
            audio.SetVolume(11, volume);
            audio.SetVolume(12, volume);
            audio.SetVolume(13, volume);
            audio.Update(1f / 60);
        }

        Assert.True(audio.IsPlaying(11));
        Assert.False(audio.IsPlaying(12) || audio.IsPlaying(13));
    }

    [Theory]
    [InlineData(Missing, "no clip has this id")]
    [InlineData(Empty, "0 samples")]
    public void A_clip_id_without_a_clip_or_with_an_empty_one_plays_silent_and_is_logged_once_as_an_error(string id, string problem)
    {
        audio.Play(3, id, loop: false, volume: 1f);
        audio.Play(4, id, loop: true, volume: 1f);

        Assert.False(audio.IsPlaying(3) || audio.IsPlaying(4));
        // Two plays must leave one entry between them, and Missing was also named to Open, which
        // may not add a second.
        var line = Assert.Single(log.Entries, l => l.Message.Contains($"'{id}'", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(problem, line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Failing)]
    [InlineData(FailingAhead)]
    public void A_clip_whose_making_throws_fails_the_play_with_its_own_exception(string id)
    {
        // Assert.Throws accepts the exact type alone, so an exception wrapped in another one would
        // fail here.
        var error = Assert.Throws<InvalidOperationException>(() => audio.Play(5, id, loop: false, volume: 1f));
        Assert.Equal(BrokenSynthesis, error.Message);
    }

    /// <summary>
    /// Null means that the id has no clip, which is a different case from a clip with no samples
    /// and from a throw.
    /// </summary>
    private static PcmClip? Clip(string id) => id switch
    {
        Blip => Tone(22050, 0.3),
        Tune => Tone(22050, 0.1),
        Empty => new PcmClip(22050, [], Loops: false),
        Failing or FailingAhead => throw new InvalidOperationException(BrokenSynthesis),
        _ => null,
    };

    /// <summary>
    /// A half-amplitude sine; 0.1 s at 22050 Hz gives 2205 samples.
    /// </summary>
    private static PcmClip Tone(int rate, double seconds) =>
        new(rate, [.. Enumerable.Range(0, (int)(rate * seconds)).Select(i => MathF.Sin(i * 0.05f) * 0.5f)], Loops: false);

    private static void WaitUntil(Func<bool> condition)
    {
        // The deadline of ten seconds turns a sound that never ends into a failure instead of a
        // hang.
        var until = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < until, "The sound never ended.");
            Thread.Sleep(10);
        }
    }
}
