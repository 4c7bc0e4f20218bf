/*
 * Checks RaylibAudio by playing short tones and reading back IsPlaying and the log. xUnit creates
 * an instance per test, so each one gets its own output and log from the constructor and gives the
 * output up in Dispose. Clip makes two tones and throws for other ids, which is how a test reaches
 * the path for a clip that cannot be made.
 */
using Tricube.Engine.Audio;
using Tricube.Engine.Services;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Tests;

/// <summary>Our sound output on raylib's real audio device, played into ALSA's null card.</summary>
public sealed class RaylibAudioTests : IDisposable
{
    private const string Blip = "blip";
    private const string Tune = "tune";
    /// <summary>
    /// Clip has no case for this id and throws; naming it to Open as well means that the
    /// constructor must survive the failure.
    /// </summary>
    private const string Broken = "broken";

    private readonly MemoryLog log = new();
    private readonly IAudioOut audio;

    public RaylibAudioTests()
    {
        // Must run before Open, or ALSA may already have settled on the machine's own card.
        NullSoundCard.UseInThisProcess();
        audio = RaylibAudio.Open(log, Clip, [Tune, Broken]);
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
        // Nothing stops source 2, so its end has to come from the clip running out.
        WaitUntil(() => !audio.IsPlaying(2));
    }

    [Fact]
    public void Sources_that_never_played_or_were_stopped_twice_are_not_playing()
    {
        audio.Stop(9);
        audio.Play(9, Tune, loop: true, volume: 1f);
        audio.Stop(9);
        audio.Stop(9);
        audio.Update(1f / 60);

        // Source 9 was stopped before and after playing, and source 10 was never touched.
        Assert.False(audio.IsPlaying(9) || audio.IsPlaying(10));
    }

    [Fact]
    public void A_looping_source_keeps_playing_past_its_clip_while_refilled_and_stops_when_told()
    {
        audio.Play(7, Tune, loop: true, volume: 1f);
        audio.Play(8, Blip, loop: true, volume: 1f);
        // The sleeps add up to at least 0.3 s, so the 0.1 s Tune has to wrap around to be still
        // playing afterwards.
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

    [Fact]
    public void A_clip_that_cannot_be_made_plays_silent_and_is_logged_once()
    {
        audio.Play(3, Broken, loop: false, volume: 1f);
        audio.Play(4, Broken, loop: true, volume: 1f);

        Assert.False(audio.IsPlaying(3) || audio.IsPlaying(4));
        // Opening and two plays all ask for this clip, yet Single allows one entry that names it.
        var line = Assert.Single(log.Entries, l => l.Message.Contains(Broken, StringComparison.Ordinal));
        Assert.Contains("NotImplementedException", line.Message, StringComparison.Ordinal);
    }

    private static PcmClip Clip(string id) => id switch
    {
        Blip => Tone(22050, 0.3),
        Tune => Tone(22050, 0.1),
        _ => throw new NotImplementedException("not made yet"),
    };

    /// <summary>
    /// Gives rate times seconds samples, so 0.3 s at 22050 Hz is 6615.
    /// </summary>
    private static PcmClip Tone(int rate, double seconds) =>
        new(rate, [.. Enumerable.Range(0, (int)(rate * seconds)).Select(i => MathF.Sin(i * 0.05f) * 0.5f)], Loops: false);

    private static void WaitUntil(Func<bool> condition)
    {
        // Gives up after ten seconds, so that a sound without an end fails the test rather than
        // blocking the run.
        var until = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < until, "The sound never ended.");
            Thread.Sleep(10);
        }
    }
}
