/*
 * Runs small scenes with no window through a HeadlessHost and checks what the game sees and what
 * the host reports: frame counts, scene time, quitting, a drag, keys and focus, and sound. Where
 * the view from inside the game matters, a private watcher behaviour reads Input in its OnUpdate
 * and appends to a list the test handed over. The order of that list is therefore the order of the
 * frames, and an exact comparison also catches an extra or a missing frame.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Steps_run_frames_at_the_chosen_delta_and_seconds_round_up_to_whole_frames()
    {
        using var host = TestScenes.Host();

        host.Step();
        host.Step(frames: 9, dt: 0.05f);
        host.StepSeconds(1.0);

        // 1 + 9 + 60 = 70 frames, since one second at the default 1/60 takes 60 of them.
        Assert.Equal(70, host.FramesRun);
        Assert.Equal(1f / 60 + 0.45f + 1f, host.Runtime.Time.TimeSinceSceneLoad, 3);
    }

    [Fact]
    public void Time_since_the_scene_loaded_keeps_its_precision_over_a_long_session()
    {
        using var host = TestScenes.Host();

        // 144,000 frames of 1/60 second make 2400 seconds. Near that value neighbouring floats lie
        // about 0.00024 apart, so a single-precision running sum could drift past the 0.01 allowed
        // here.
        host.Step(frames: 40 * 60 * 60);

        Assert.Equal(2400.0, host.Runtime.Time.TimeSinceSceneLoad, 0.01);
    }

    [Fact]
    public void No_frame_runs_once_the_game_has_asked_to_quit()
    {
        using var host = TestScenes.Host();
        host.Step();

        host.App.Quit();
        host.Step(10);

        Assert.Equal(1, host.FramesRun);
    }

    [Fact]
    public void A_drag_is_one_finger_from_began_through_moves_to_ended()
    {
        var phases = new List<TouchPhase>();
        using var host = TestScenes.Host(r => r.CreateObject("Watcher").AddComponent<TouchWatcher>().Phases = phases);

        host.Drag(new Vector2(100, 100), new Vector2(200, 100), frames: 4);

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended], phases);
    }

    [Fact]
    public void Held_keys_and_focus_reach_the_game()
    {
        var seen = new List<string>();
        using var host = TestScenes.Host(r => r.CreateObject("Watcher").AddComponent<KeyWatcher>().Seen = seen);

        host.PressKey(Key.Escape);
        host.SetFocus(false);
        host.Step();

        // Two entries from one explicit Step show that PressKey runs a frame itself, while
        // SetFocus only changes what the next frame sees.
        Assert.Equal(["Escape pressed focus=True", "none focus=False"], seen);
    }

    [Fact]
    public void Sound_sources_play_through_the_recording_output_and_stop_when_destroyed()
    {
        using var host = TestScenes.Host();
        var music = host.Runtime.CreateObject("Soundtrack").AddComponent<SoundSource>();
        music.ClipId = "music";
        music.Loop = true;
        var click = host.Runtime.CreateObject("Click").AddComponent<SoundSource>();
        click.ClipId = "click";
        host.RecordedAudio.ClipLengths["click"] = 0.1f;

        music.Play();
        click.Play();
        // Twelve frames last 0.2 seconds, longer than the 0.1-second click, so the click runs out
        // while the looping music goes on.
        host.Step(12);
        Assert.True(music.IsPlaying);
        Assert.False(click.IsPlaying);
        Assert.NotEqual(music.Id, click.Id);

        music.GameObject.Destroy();
        host.Step();

        Assert.False(host.RecordedAudio.IsClipPlaying("music"));
        // The click ending by itself records no Stop; the single Stop comes from destroying the
        // music's object.
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], host.RecordedAudio.Events.Select(e => e.Kind));
    }

    private sealed class TouchWatcher : Behaviour
    {
        public List<TouchPhase> Phases { get; set; } = [];

        protected internal override void OnUpdate()
        {
            // Frames with no finger add nothing, so the list holds only the frames of the drag.
            if (Input.TouchCount == 1)
            {
                Phases.Add(Input.GetTouch(0).Phase);
            }
        }
    }

    private sealed class KeyWatcher : Behaviour
    {
        public List<string> Seen { get; set; } = [];

        protected internal override void OnUpdate() =>
            Seen.Add($"{(Input.WasKeyPressed(Key.Escape) ? "Escape pressed" : "none")} focus={Input.HasFocus}");
    }
}
