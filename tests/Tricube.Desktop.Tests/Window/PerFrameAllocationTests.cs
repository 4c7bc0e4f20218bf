/*
 * Opens a real raylib window, or an audio device on a null sound card, and runs the per-frame
 * calls in a loop while reading the thread's allocation counter around them. The first frames are
 * left out of the total, so one-time costs such as JIT compilation and first buffers don't count.
 * The counter covers the calling thread alone, so the measured calls have to stay on the thread
 * that reads it.
 */
using Raylib_cs;
using Tricube.Desktop.Platform;
using Tricube.Desktop.Window;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Tests.Window;

/// <summary>What the window loop calls of ours every frame, reading input, looking at the window and feeding sound, allocates nothing once warm.</summary>
public class PerFrameAllocationTests
{
    /// <summary>
    /// The loops run 30 + 300 = 330 frames: frames 0 to 29 warm up, and frames 30 to 329 add to the
    /// total.
    /// </summary>
    private const int WarmFrames = 30;
    private const int MeasuredFrames = 300;

    [Fact]
    public void Reading_the_input_of_a_frame_keeping_F12_from_raylib_and_looking_at_the_window_allocate_nothing()
    {
        using var window = InProcessWindow.Open(800, 450, "Tricube input allocation check");
        var input = new RaylibInput();
        var placement = new WindowPlacementKeeper(new MemoryKeyValueStore(), new WindowPlacement(RaylibWindow.Observe().Bounds, false, false));
        long allocated = 0;
        for (var frame = 0; frame < WarmFrames + MeasuredFrames; frame++)
        {
            Raylib.BeginDrawing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // This comes before EndDrawing because raylib handles the frame's input there. Both
            // calls lie between the two counter readings, while BeginDrawing stays outside them.
            ScreenshotKey.KeepFromRaylib();
            Raylib.EndDrawing();
            input.Read();
            placement.Observe(RaylibWindow.Observe(), Raylib.GetTime());
            if (frame >= WarmFrames)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Feeding_playing_sounds_and_music_allocates_nothing()
    {
        NullSoundCard.UseInThisProcess();
        var audio = RaylibAudio.Open(new MemoryLog(), _ => new PcmClip(22050, new float[22050], Loops: true), []);
        try
        {
            audio.Play(1, "music", loop: true, volume: 1f);
            audio.Play(2, "blip", loop: false, volume: 1f);
            long allocated = 0;
            for (var frame = 0; frame < WarmFrames + MeasuredFrames; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                audio.Update(1f / 60);
                _ = audio.IsPlaying(1) && audio.IsPlaying(2);
                if (frame >= WarmFrames)
                {
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                }

                // Sleeping after the reading lets real time pass for the playback without entering
                // the measurement.
                Thread.Sleep(1);
            }

            Assert.Equal(0, allocated);
            // The looping sound must still be playing, or the loop would have measured an idle
            // mixer.
            Assert.True(audio.IsPlaying(1));
        }
        finally
        {
            ((IDisposable)audio).Dispose();
        }
    }
}
