using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Game.Core;
using Tricube.Game.Diagnostics;

namespace Tricube.Game.Autoplay;

/// <summary>How the bot plays a soak: by keyboard alone instead of the pointer, and with drops only at the watch (relaxed mode).</summary>
public sealed record SoakOptions(bool KeyboardOnly = false, bool Relaxed = false)
{
    public override string ToString() => (KeyboardOnly ? "keyboard" : "pointer") + (Relaxed ? ", relaxed" : ", timed");
}

/// <summary>
/// How a soak at one difficulty went: the levels the bot ended, its running score at the end, its frames, what the
/// checks found, and the frames in which the pointer's button went down.
/// </summary>
public sealed record SoakResult(string Difficulty, int Won, int Failed, int RunningScore, long Frames, bool Completed, int ProblemCount, IReadOnlyList<string> FirstProblems, long PointerPresses);

/// <summary>
/// The bot plays a fresh game headless from the first screen at one difficulty, the play checks run after every
/// frame, until it has won the levels asked for (or the last one) or the frames run out. A relaxed soak starts on a
/// store with relaxed mode already on.
/// </summary>
public sealed class SoakRun
{
    private const int ProblemsKept = 20;

    private readonly List<string> firstProblems = [];
    private int won;
    private int failed;
    private int runningScore;
    private int problemCount;
    private long frame;
    private long pointerPresses;

    private SoakRun()
    {
    }

    public static SoakResult Play(string difficulty, ulong seed, int levels, long maxFrames, SoakOptions? options = null)
    {
        var run = new SoakRun();
        return run.Run(difficulty, seed, levels, maxFrames, options ?? new SoakOptions());
    }

    private SoakResult Run(string difficulty, ulong seed, int levels, long maxFrames, SoakOptions options)
    {
        IAutoplay bot = options.KeyboardOnly ? new KeyboardBot(difficulty) : new AutoplayBot(difficulty);
        bot.Levels.LevelEnded += Note;
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = seed, Pointer = bot as IPointerSource, Keys = bot as IKeySource });
        if (options.Relaxed)
        {
            host.Store.SetInt(StoreKeys.RelaxedMode, 1);
        }

        var checks = new PlayChecks(host.Runtime);
        host.Start();
        for (; frame < maxFrames && won < levels && !bot.Finished; frame++)
        {
            host.Step();
            pointerPresses += host.Runtime.Input.PrimaryPressed ? 1 : 0;
            Keep(checks.AfterFrame());
        }

        return new SoakResult(difficulty, won, failed, runningScore, frame, won >= levels || bot.Finished, problemCount, firstProblems, pointerPresses);
    }

    private void Note(LevelResult result)
    {
        runningScore = result.RunningScore;
        if (result.Result == LevelResult.Failed)
        {
            failed++;
        }
        else
        {
            won++;
        }
    }

    private void Keep(IReadOnlyList<string> problems)
    {
        problemCount += problems.Count;
        for (var i = 0; i < problems.Count && firstProblems.Count < ProblemsKept; i++)
        {
            firstProblems.Add($"frame {frame}: {problems[i]}");
        }
    }
}
