using Tricube.Engine.Hosting;
using Tricube.Game.Diagnostics;

namespace Tricube.Game.Autoplay;

/// <summary>How a soak at one difficulty went: the levels the bot ended, its running score at the end, its frames, and what the checks found.</summary>
public sealed record SoakResult(string Difficulty, int Won, int Failed, int RunningScore, long Frames, bool Completed, int ProblemCount, IReadOnlyList<string> FirstProblems);

/// <summary>
/// The bot plays a fresh game headless from the first screen at one difficulty, the play checks run after every
/// frame, until it has won the levels asked for (or the last one) or the frames run out.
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

    private SoakRun()
    {
    }

    public static SoakResult Play(string difficulty, ulong seed, int levels, long maxFrames)
    {
        var run = new SoakRun();
        return run.Run(difficulty, seed, levels, maxFrames);
    }

    private SoakResult Run(string difficulty, ulong seed, int levels, long maxFrames)
    {
        var bot = new AutoplayBot(difficulty);
        bot.Levels.LevelEnded += Note;
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = seed, Pointer = bot });
        var checks = new PlayChecks(host.Runtime);
        host.Start();
        for (; frame < maxFrames && won < levels && !bot.Finished; frame++)
        {
            host.Step();
            Keep(checks.AfterFrame());
        }

        return new SoakResult(difficulty, won, failed, runningScore, frame, won >= levels || bot.Finished, problemCount, firstProblems);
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
