using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Services;

namespace Tricube.Engine.Tests.Hosting;

public class FrameTests
{
    [Fact]
    public void One_frame_runs_focus_fixed_press_start_update_in_that_order()
    {
        var journal = new List<string>();
        GameObject? button = null;
        using var host = TestScenes.Host(r =>
        {
            TestScenes.AddMainCamera(r);
            button = TestScenes.AddBox(r, "Button", new Vector3(0, 0, -10));
            button.AddComponent<RecordingBehaviour>().Journal = journal;
        });
        Assert.Equal(["Button:created"], journal);

        host.SetFocus(false);
        host.PressOn(button!);

        Assert.Equal(["Button:created", "Button:blur", "Button:start", "Button:press", "Button:update"], journal.Where(e => !e.EndsWith(":fixed", StringComparison.Ordinal)));
        Assert.True(journal.IndexOf("Button:blur") < journal.IndexOf("Button:start"));
    }

    [Fact]
    public void Start_runs_before_the_first_fixed_step_and_created_before_start()
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(r => r.CreateObject("Thing").AddComponent<RecordingBehaviour>().Journal = journal);

        host.Step(1, dt: 0.05f);

        Assert.Equal(["Thing:created", "Thing:start", "Thing:fixed", "Thing:fixed", "Thing:update"], journal);
    }

    [Theory]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.5f, 1, 5)]
    public void Fixed_steps_fall_due_every_twentieth_of_a_second_at_most_five_a_frame(float dt, int frames, int expectedFixedSteps)
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(r => r.CreateObject("Thing").AddComponent<RecordingBehaviour>().Journal = journal);

        host.Step(frames, dt);

        Assert.InRange(journal.Count(e => e == "Thing:fixed"), expectedFixedSteps - 1, expectedFixedSteps);
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var log = new MemoryLog();
        var journal = new List<string>();
        using var host = new HeadlessHost(TestScenes.Catalog(r =>
        {
            r.CreateObject("Broken").AddComponent<RecordingBehaviour>().OnUpdateDo = _ => throw new InvalidOperationException("boom");
            r.CreateObject("Fine").AddComponent<RecordingBehaviour>().Journal = journal;
        }), new HostOptions { Log = log });
        host.Start();

        host.Step(2);

        Assert.Equal(2, log.CountContaining("'Broken'", LogLevel.Error));
        Assert.Equal(2, log.CountContaining("boom"));
        Assert.Equal(2, journal.Count(e => e == "Fine:update"));
    }

    [Fact]
    public void Created_waits_for_the_whole_scene_and_a_copy_is_created_at_once()
    {
        var seenByCreated = new List<string?>();
        using var host = TestScenes.Host(r =>
        {
            var probe = r.CreateObject("Probe").AddComponent<FindOnCreate>();
            probe.Seen = seenByCreated;
            r.CreateObject("LateSibling");
        });
        Assert.Equal(["LateSibling"], seenByCreated);

        var copy = host.Runtime.Instantiate(host.Find("Probe")!);

        Assert.True(copy.GetComponent<FindOnCreate>()!.WasCreatedCalled);
        Assert.Equal(["LateSibling", "LateSibling"], copy.GetComponent<FindOnCreate>()!.Seen);
        Assert.Equal(["LateSibling"], seenByCreated);
    }

    [Fact]
    public void An_inactive_object_is_created_when_it_is_first_activated_and_is_not_stepped_before()
    {
        var journal = new List<string>();
        GameObject? sleeper = null;
        using var host = TestScenes.Host(r =>
        {
            sleeper = r.CreateObject("Sleeper");
            sleeper.AddComponent<RecordingBehaviour>().Journal = journal;
            sleeper.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(journal);

        sleeper!.SetActive(true);
        host.Step();

        Assert.Equal(["Sleeper:created", "Sleeper:start", "Sleeper:update"], journal.Where(e => !e.EndsWith(":fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_disabled_behaviour_is_not_stepped_and_resumes_when_enabled()
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(r => r.CreateObject("Counter").AddComponent<RecordingBehaviour>().Journal = journal);
        var behaviour = host.Find("Counter")!.GetComponent<RecordingBehaviour>()!;

        behaviour.Enabled = false;
        host.Step(2);
        behaviour.Enabled = true;
        host.Step();

        Assert.Equal(["Counter:created", "Counter:start", "Counter:update"], journal.Where(e => !e.EndsWith(":fixed", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60)]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.05f, 0.5f, 0.025f)]
    [InlineData(-1f, 1f, 0f)]
    public void Frame_time_is_clamped_to_a_tenth_of_a_second_and_scaled(float hostDelta, float timeScale, float expected)
    {
        using var host = TestScenes.Host();
        host.Runtime.Time.TimeScale = timeScale;

        host.Step(1, hostDelta);

        Assert.Equal(expected, host.Runtime.Time.DeltaTime, 5);
        Assert.Equal(expected, host.Runtime.Time.TimeSinceSceneLoad, 5);
    }

    private sealed class FindOnCreate : Behaviour
    {
        public List<string?> Seen { get; set; } = [];

        public bool WasCreatedCalled { get; private set; }

        protected internal override void OnCreated()
        {
            WasCreatedCalled = true;
            Seen.Add(Runtime.Find("LateSibling")?.Name);
        }
    }
}
