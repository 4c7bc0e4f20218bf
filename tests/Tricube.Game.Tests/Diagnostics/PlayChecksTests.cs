/*
 * Checks the checker: PlayChecks must stay silent on a sound game and report each broken rule. A
 * test makes a PlayChecks on the host's runtime, brings about one situation and reads the problems
 * that AfterFrame returns as text. The checks cover the selection, score, slots, store keys, hooks
 * that threw and the object count of reopened scenes. AfterFrame keeps state between calls, so the
 * order of loads, steps and calls matters.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Diagnostics;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Diagnostics;

public class PlayChecksTests
{
    [Fact]
    public void A_fresh_game_frame_has_no_problems()
    {
        using var host = GameHost.InGame(level: 3);
        var checks = Checks(host);
        host.Step(30);
        Assert.Empty(checks.AfterFrame());
    }

    /// <summary>
    /// Each row pairs the name of a fault, which the switch below must handle, with a piece of the
    /// message it should cause.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "destroyed selection", "selectedTile1" },
        { "non-cube selection", "selectedTile2" },
        { "negative score", "score" },
        { "unknown store key", "unknown key" },
        { "store key of the other type", "as String" },
        { "best score out of range", "LevelHSEasy200" },
        { "behaviour threw", "ThrowsOnUpdate on 'Faulty' failed in Update" },
        { "one cube in two slots", "two container slots" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_reported(string fault, string fragment)
    {
        using var host = GameHost.InGame(level: 3);
        var checks = Checks(host);
        // A clean result first shows that the problem found later comes from the fault and was not
        // there before.
        Assert.Empty(checks.AfterFrame());
        var cubes = host.BlockCubes();
        switch (fault)
        {
            case "destroyed selection":
                GameLoop.selectedTile1 = cubes[0];
                // Destroying the cube directly goes round the game's own removal, so the selection
                // still names it.
                host.Runtime.Destroy(cubes[0]);
                break;
            case "non-cube selection":
                GameLoop.selectedTile2 = host.Block().GameObject;
                break;
            case "negative score":
                GameLoop.score = -1;
                break;
            case "unknown store key":
                // The known best-score keys are spelled with a capital S and end in a difficulty,
                // so this one is unknown.
                host.Store.SetInt("Highscore", 3);
                break;
            case "store key of the other type":
                host.Store.SetString(StoreKeys.SelectedLevel, "4");
                break;
            case "best score out of range":
                host.Store.SetInt("LevelHSEasy200", 4);
                break;
            case "behaviour threw":
                host.Runtime.CreateObject("Faulty").AddComponent<ThrowsOnUpdate>();
                // The hook runs only when a frame is stepped. The exception does not reach the
                // test; it is recorded and comes back as a problem.
                host.Step();
                break;
            case "one cube in two slots":
                Slot.slots[0] = cubes[0];
                Slot.slots[7] = cubes[0];
                break;
        }

        // One fault may break several rules, so it is enough that one problem holds the fragment.
        Assert.Contains(checks.AfterFrame(), p => p.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_key_the_game_writes_on_a_first_run_is_known()
    {
        using var host = GameHost.Create();
        // The checks are attached before the start, so the keys written by the first run and by
        // the progress seed are both judged.
        var checks = Checks(host);
        host.Start();
        ProgressSeed.Apply(host.Store, "Hard", 45, 6);
        host.Step();
        Assert.Empty(checks.AfterFrame());
    }

    [Fact]
    public void The_windows_keys_are_known_integers()
    {
        using var host = GameHost.InGame(level: 3);
        var checks = Checks(host);
        foreach (var key in WindowKeys.All)
        {
            host.Store.SetInt(key, 1);
        }

        Assert.Empty(checks.AfterFrame());
        host.Store.SetString(WindowKeys.Fullscreen, "1");
        // The whole list is compared, so the other window keys, still integers, must cause no
        // problem.
        Assert.Equal([$"The store holds \"{WindowKeys.Fullscreen}\" as String, not Int."], checks.AfterFrame());
    }

    /// <summary>The keys of relaxed play and of the volumes are known integers; one index past the last best-score key is not a key.</summary>
    [Theory]
    [InlineData("RelaxedMode", true)]
    [InlineData("MusicVolume", true)]
    [InlineData("SoundsVolume", true)]
    [InlineData("RelaxedLevelHSEasy0", true)]
    [InlineData("RelaxedLevelHSHard199", true)]
    [InlineData("RelaxedHighScoreNormal", true)]
    [InlineData("RelaxedLevelHSNormal200", false)]
    [InlineData("RelaxedRelaxedHighScoreHard", false)]
    public void The_keys_of_relaxed_play_and_volume_are_known_integers(string key, bool known)
    {
        using var host = GameHost.InGame(level: 3);
        var checks = Checks(host);

        host.Store.SetInt(key, 1);
        // Best-score indexes end at 199, so 200 is unknown, and the Relaxed prefix counts only
        // once.
        Assert.Equal(known, checks.AfterFrame().Count == 0);

        host.Store.SetString(key, "1");
        Assert.Contains(checks.AfterFrame(), p => p.Contains(known ? "as String, not Int" : "unknown key", StringComparison.Ordinal));
    }

    [Fact]
    public void The_input_check_counters_are_known_keys()
    {
        var report = FuzzSession.Run(new FuzzStart(InputCheckScene.Name), 248, new FuzzStream(248).Moves(), 200);
        // A run that stops before its limit of 200 frames shows that this stream did release on
        // the cube. Without this check the test could pass with no counter ever written.
        Assert.True(report.Frames < 200, "the input check's cube was never released on");
        Assert.Empty(report.Findings);
    }

    [Fact]
    public void A_scene_that_reopens_with_more_objects_is_a_leak_and_the_same_count_is_not()
    {
        using var host = GameHost.Create();
        var checks = Checks(host);
        host.LoadScene(HelpScene.Name);
        Assert.Empty(checks.AfterFrame());
        host.LoadScene(HelpScene.Name);
        Assert.Empty(checks.AfterFrame());

        // The first load sets the count and the second matches it. An object kept across loads
        // then adds one to the third, which is reported.
        host.Runtime.CreateObject("Straggler").KeepAcrossSceneLoads();
        host.LoadScene(HelpScene.Name);
        Assert.Contains(checks.AfterFrame(), p => p.Contains("opened with", StringComparison.Ordinal));
    }

    [Fact]
    public void Hooks_that_keep_throwing_are_all_counted_past_the_ones_kept_in_full()
    {
        using var host = GameHost.InGame(level: 3);
        var checks = Checks(host);
        host.Runtime.CreateObject("Faulty").AddComponent<ThrowsOnUpdate>();
        // The hook throws once a frame, so ten failures go beyond those kept in full and are
        // summed up in one last line.
        host.Step(HookFailures.KeptInFull + 10);

        var problems = checks.AfterFrame();

        Assert.Equal(HookFailures.KeptInFull + 1, problems.Count);
        Assert.Equal("10 more hooks threw.", problems[^1]);
        // Failures are reported once; a second call without a new frame has nothing to add.
        Assert.Empty(checks.AfterFrame());
    }

    private static PlayChecks Checks(HeadlessHost host) => new(host.Runtime);

    private sealed class ThrowsOnUpdate : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
