/*
 * Pins down what the engine does within a frame and in which order: callbacks, fixed steps, time
 * clamping, scene loading, error handling and store commits. The tests build small scenes on a
 * headless host, step it by hand and compare the outcome. Many of them give a RecordingBehaviour a
 * journal list, to which it adds entries such as "Thing:start", so the order of callbacks can be
 * read from the list. Failures are looked for in a MemoryLog instead.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Hosting;

public class FrameTests
{
    [Fact]
    public void One_frame_runs_focus_fixed_press_start_update_in_that_order()
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(r => TestScenes.AddMainCamera(r));
        // The box joins a scene that is already running, so its creation is over before the
        // journal is attached and no "created" entry is expected.
        var button = TestScenes.AddBox(host.Runtime, "Button", new Vector3(0, 0, -10));
        button.AddComponent<RecordingBehaviour>().Journal = journal;

        host.SetFocus(false);
        host.PressOn(button);

        // Start comes before the press, so a behaviour has been set up when its first press
        // arrives. Fixed steps are filtered out, as their number is not the point here.
        Assert.Equal(["Button:blur", "Button:start", "Button:press", "Button:update"], journal.Where(e => !e.EndsWith(":fixed", StringComparison.Ordinal)));
        Assert.True(journal.IndexOf("Button:blur") < journal.IndexOf("Button:start"));
    }

    [Fact]
    public void Start_runs_before_the_first_fixed_step_and_created_before_start()
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(r => r.CreateObject("Thing").AddComponent<RecordingBehaviour>().Journal = journal);

        // A frame of 0.05 s holds two fixed steps of 0.02 s, with 0.01 s left over.
        host.Step(1, dt: 0.05f);

        Assert.Equal(["Thing:created", "Thing:start", "Thing:fixed", "Thing:fixed", "Thing:update"], journal);
    }

    /// <summary>
    /// The cases fit a fixed step of 0.02 s with the remainder carried to the next frame: 10 frames
    /// of 0.019 s make 0.19 s, which is 9 steps. Sixty frames of 1/60 s must give the full 50
    /// although float sums are inexact. A frame of 0.5 s gives no more steps than one of 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(1f / 72, 72, 50)]
    [InlineData(1f / 144, 144, 50)]
    [InlineData(1f / 165, 165, 50)]
    [InlineData(1f / 30, 30, 50)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.019f, 10, 9)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.5f, 1, 5)]
    public void Fixed_steps_fall_due_every_twentieth_of_a_second_at_most_five_a_frame(float dt, int frames, int expectedFixedSteps)
    {
        var journal = new List<string>();
        using var host = TestScenes.Host(r => r.CreateObject("Thing").AddComponent<RecordingBehaviour>().Journal = journal);

        host.Step(frames, dt);

        Assert.Equal(expectedFixedSteps, journal.Count(e => e == "Thing:fixed"));
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var log = new MemoryLog();
        var journal = new List<string>();
        using var host = new HeadlessHost(TestScenes.Module(r =>
        {
            // The failing object is made before the healthy one, and both are expected to be
            // updated in both frames, so an exception may neither end the frame nor switch its
            // behaviour off.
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
    public void A_scene_that_fails_to_build_is_logged_and_the_frames_writes_are_still_committed()
    {
        var log = new MemoryLog();
        var store = new CountingStore();
        var catalog = TestScenes.Module(("Start", _ => { }), ("Broken", BuildHalfAndFail));
        using var host = new HeadlessHost(catalog, new HostOptions { Log = log, Store = store });
        host.Start();
        // The load is only requested here; the build runs and fails within the next step, while
        // the write below is still waiting to be committed.
        host.Runtime.LoadScene("Broken");
        store.SetInt("Level", 3);

        host.Step();

        Assert.Equal(1, store.Commits);
        Assert.Equal(1, log.CountContaining("'Broken' failed to build", LogLevel.Error));
        // What the build made before it threw stays in the scene, and the step after this must run
        // on it without throwing.
        Assert.NotNull(host.Find("HalfBuilt"));
        host.Step();
    }

    [Fact]
    public void Opening_a_scene_in_the_middle_of_a_frame_is_refused_and_logged()
    {
        var log = new MemoryLog();
        // The behaviour asks for the other scene in each update, so two frames give two refusals
        // and "Start" stays open.
        using var host = new HeadlessHost(TestScenes.Module(("Start", r => r.CreateObject("Opener").AddComponent<RecordingBehaviour>().OnUpdateDo = b => b.GameObject.Runtime.OpenScene("Other")), ("Other", _ => { })), new HostOptions { Log = log });
        host.Start();

        host.Step(2);

        Assert.Equal("Start", host.Runtime.SceneName);
        Assert.Equal(2, log.CountContaining("middle of a frame", LogLevel.Error));
    }

    [Fact]
    public void Created_waits_for_the_whole_scene_and_a_copy_is_created_at_once()
    {
        var seenByCreated = new List<string?>();
        using var host = TestScenes.Host(r =>
        {
            // The probe is made before its sibling. Were it told of its creation at once, the
            // lookup would find nothing and the list would hold null.
            var probe = r.CreateObject("Probe").AddComponent<FindOnCreate>();
            probe.Seen = seenByCreated;
            r.CreateObject("LateSibling");
        });
        Assert.Equal(["LateSibling"], seenByCreated);

        var copy = host.Runtime.Instantiate(host.Find("Probe")!);

        Assert.True(copy.GetComponent<FindOnCreate>()!.WasCreatedCalled);
        // The copy's list begins with the entry taken over from the probe and gains one of its
        // own. The probe's list stays at one entry, so the two must not share a list.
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
            // Switched off while the scene is still being built, before creation callbacks run, so
            // even "created" has to wait for the activation.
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

        // Creation happened when the scene loaded, but no frame has run yet, so disabling holds
        // back the start as well. It then comes in the third frame, just before the only update.
        behaviour.Enabled = false;
        host.Step(2);
        behaviour.Enabled = true;
        host.Step();

        Assert.Equal(["Counter:created", "Counter:start", "Counter:update"], journal.Where(e => !e.EndsWith(":fixed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The host's delta is clamped to 0 to 0.1 s first and scaled afterwards: 0.5 s becomes 0.1 s,
    /// 0.05 s at half speed becomes 0.025 s, and a negative delta becomes 0.
    /// </summary>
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
            // Adds null when the sibling does not exist yet, so a callback that came too early
            // shows in the list.
            Seen.Add(Scene.Find("LateSibling")?.Name);
        }
    }

    /// <summary>
    /// Leaves one object behind before throwing, so the test can tell a half-built scene from an
    /// empty one.
    /// </summary>
    private static void BuildHalfAndFail(IScene scene)
    {
        scene.CreateObject("HalfBuilt");
        throw new InvalidOperationException("no such picture");
    }

    /// <summary>
    /// Keeps values in memory and counts commits. A write marks the store as pending, even if the
    /// value is unchanged, and a commit clears the mark.
    /// </summary>
    private sealed class CountingStore : ICommittingStore
    {
        private readonly MemoryKeyValueStore inner = new();
        private bool dirty;

        public int Commits { get; private set; }

        public bool HasPendingChanges => dirty;

        public bool Commit()
        {
            // Counts each call, also one with nothing pending, so a needless commit by the host
            // would show in the total.
            Commits++;
            dirty = false;
            return true;
        }

        public int GetInt(string key) => inner.GetInt(key);

        public string GetString(string key) => inner.GetString(key);

        public void SetInt(string key, int value)
        {
            inner.SetInt(key, value);
            dirty = true;
        }

        public void SetString(string key, string value)
        {
            inner.SetString(key, value);
            dirty = true;
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => inner.Entries();

        public void Dispose()
        {
        }
    }
}
