/*
 * Runs a program as a child process for a test and gathers its stdout and stderr in two buffers
 * while it runs. The constructor starts it with a data home of its own; a test then waits for a
 * line, may send a signal, and waits for the end to get the result. Output arrives on other
 * threads, so each buffer is written and read under its own lock. Dispose must come last, as it
 * stops the child and deletes the data home.
 */
using System.Diagnostics;
using System.Text;

namespace Tricube.Desktop.Tests;

/// <summary>The program running as a child process, its output collected line by line as it comes.</summary>
public sealed partial class RunningProgram : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private readonly string dataHome = Directory.CreateTempSubdirectory("tricube-home-").FullName;

    /// <summary>
    /// The start info must redirect all three streams and not use the shell, or closing the input
    /// and reading the output would throw. The environment is set before the start because the
    /// child gets its copy then.
    /// </summary>
    internal RunningProgram(ProcessStartInfo start)
    {
        start.Environment["XDG_DATA_HOME"] = dataHome;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.Start();
        // Gives the child an end of input at once, so it cannot hang waiting for someone to type.
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int ProcessId => process.Id;

    public string Output => Read(output);

    public string Errors => Read(errors);

    /// <summary>Sends the program SIGTERM, as `kill` does by default.</summary>
    public void Terminate()
    {
        if (kill(process.Id, SigTerm) != 0)
        {
            throw new InvalidOperationException($"kill -TERM {process.Id} failed.");
        }
    }

    /// <summary>Waits until the program has written a line containing <paramref name="text"/> to stdout or stderr.</summary>
    public void WaitForLine(string text)
    {
        var deadline = Environment.TickCount64 + (long)ProgramRunner.Timeout.TotalMilliseconds;
        while (!Output.Contains(text, StringComparison.Ordinal) && !Errors.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The program ended before writing '{text}'.\n{Snapshot()}");
            }

            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException($"The program did not write '{text}' in {ProgramRunner.Timeout}.\n{Snapshot()}");
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>Waits for the program to end; kills it and throws when it runs past <see cref="ProgramRunner.Timeout"/>.</summary>
    public ProgramResult WaitForExit()
    {
        if (!process.WaitForExit(ProgramRunner.Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The program ran past {ProgramRunner.Timeout} and was stopped.\n{Snapshot()}");
        }

        // The wait with a timeout can return before the last output lines are handled. This one
        // also waits for both streams to end, so the snapshot is complete.
        process.WaitForExit();
        return Snapshot();
    }

    public void Dispose()
    {
        // The child has to be gone before its data home is deleted, since it may still be writing
        // there.
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
        Directory.Delete(dataHome, recursive: true);
    }

    private static void Append(StringBuilder into, string? line)
    {
        // A null line marks the end of the stream and carries no text.
        if (line is null)
        {
            return;
        }

        lock (into)
        {
            into.AppendLine(line);
        }
    }

    private static string Read(StringBuilder from)
    {
        lock (from)
        {
            return from.ToString();
        }
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
    private static partial int kill(int processId, int signal);

    /// <summary>
    /// The exit code is -1 while the program still runs, as in the messages of a timeout.
    /// </summary>
    private ProgramResult Snapshot() => new(process.HasExited ? process.ExitCode : -1, Output, Errors);
}
