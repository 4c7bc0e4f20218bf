/*
 * Checks how one scene gives way to another: when the switch happens, which objects survive, the
 * order in which behaviours are created and started, the clock's restart and the answer to an
 * unknown name. A load can be asked for in two ways: through the runtime or scene during a frame,
 * which takes effect at the end of that frame, or through the host between frames. Most tests
 * start from TwoScenes, which opens First and can go on to Second.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;

namespace Tricube.Engine.Tests.Hosting;

public class SceneLoadTests
{
    private static HeadlessHost TwoScenes(MemoryLog log)
    {
        // First is the scene that is open after Start, so the tests begin there without naming it.
        var host = new HeadlessHost(TestScenes.Module(("First", BuildFirst), ("Second", r => r.CreateObject("SecondOnly"))), new HostOptions { Log = log });
        host.Start();
        return host;
    }

    private static void BuildFirst(IScene scene)
    {
        var music = scene.CreateObject("Soundtrack");
        music.KeepAcrossSceneLoads();
        // Note is not marked to be kept itself; it survives as a child of Soundtrack.
        scene.CreateObject("Note", music.Transform);
        scene.CreateObject("Main Camera");
        scene.CreateObject("FirstOnly");
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_only_the_survivors()
    {
        using var host = TwoScenes(new MemoryLog());
        var soundtrack = host.Find("Soundtrack");
        var sawFirstAfterRequest = false;
        host.Runtime.CreateObject("Requester").AddComponent<RecordingBehaviour>().OnUpdateDo = _ =>
        {
            if (host.Runtime.LoadScene("Second"))
            {
                // LoadScene has already said yes here, yet FirstOnly must still be found, because
                // the old scene stays whole until the frame ends.
                sawFirstAfterRequest = host.Find("FirstOnly") is not null;
            }
        };
        host.Step(3);

        host.Step();

        Assert.True(sawFirstAfterRequest);
        Assert.Equal("Second", host.Runtime.SceneName);
        Assert.Same(soundtrack, host.Find("Soundtrack"));
        Assert.NotNull(host.Find("Soundtrack/Note"));
        Assert.NotNull(host.Find("SecondOnly"));
        Assert.Null(host.Find("FirstOnly"));
        Assert.Null(host.Find("Main Camera"));
        // Survivors come first in the object list, followed by what the new scene built. Requester
        // is gone too, so it asks for no further load.
        Assert.Equal(["Soundtrack", "Note", "SecondOnly"], host.Runtime.Objects.Select(o => o.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_is_built_created_and_started_at_once_whether_the_host_opens_it_or_a_frame_asks_for_it(bool askedByAFrame)
    {
        var journal = new List<string>();
        var module = TestScenes.Module(
            ("First", r => r.CreateObject("Requester").AddComponent<RecordingBehaviour>().OnUpdateDo = b => b.GameObject.Scene.LoadScene("Second")),
            ("Second", r =>
            {
                r.CreateObject("Controller").AddComponent<RecordingBehaviour>().Journal = journal;
                r.CreateObject("Button").AddComponent<RecordingBehaviour>().Journal = journal;
            }
        ));
        using var host = new HeadlessHost(module);
        host.Start();

        if (askedByAFrame)
        {
            host.Step();
        }
        else
        {
            host.LoadScene("Second");
        }

        // Both objects are created before either is started. No update may appear yet, even when a
        // frame asked for the load.
        Assert.Equal(["Controller:created", "Button:created", "Controller:start", "Button:start"], journal);
        host.Step();
        // Skip(4) passes over the entries checked above, and Order sorts the names, so the order
        // of updates is left open.
        Assert.Equal(["Button:update", "Controller:update"], journal.Skip(4).Where(e => e.EndsWith(":update", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void Time_since_the_scene_loaded_starts_again_at_a_load()
    {
        using var host = TwoScenes(new MemoryLog());
        host.StepSeconds(2);
        Assert.Equal(2f, host.Runtime.Time.TimeSinceSceneLoad, 2);

        host.LoadScene("Second");
        host.Step();

        // Only the one frame since the load counts; the two seconds spent in First are gone.
        Assert.Equal(1f / 60, host.Runtime.Time.TimeSinceSceneLoad, 4);
    }

    [Fact]
    public void An_unknown_scene_fails_the_request_once_in_the_log_and_leaves_the_scene_open()
    {
        var log = new MemoryLog();
        using var host = TwoScenes(log);

        for (var i = 0; i < 5; i++)
        {
            Assert.False(host.Runtime.LoadScene("Nowhere"));
            host.Step();
        }

        Assert.Equal("First", host.Runtime.SceneName);
        Assert.NotNull(host.Find("FirstOnly"));
        // Five refused requests for the same name leave a single warning.
        Assert.Equal(1, log.CountContaining("'Nowhere'", LogLevel.Warning));
        // The host throws for an unknown name, where the runtime returns false.
        Assert.Throws<ArgumentException>(() => host.LoadScene("Nowhere"));
    }
}
