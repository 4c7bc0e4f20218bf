using Raylib_cs;

namespace Tricube.Desktop.Tests;

/// <summary>
/// A raylib window in the test process, on the shared X server, closed when disposed. A window that does not open
/// is tried again and then fails the test with a message: drawing without one would spin raylib's frame wait
/// forever on an uninitialised clock, and closing one that never opened crashes the test host.
/// </summary>
internal sealed class InProcessWindow : IDisposable
{
    private const int Attempts = 3;

    private InProcessWindow()
    {
    }

    public static InProcessWindow Open(int width, int height, string title, ConfigFlags flags = 0)
    {
        NativeEnvironment.Set("DISPLAY", XServer.Shared.Display);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady())
            {
                // An earlier window of this process may have left a frame cap behind.
                Raylib.SetTargetFPS(0);
                return new InProcessWindow();
            }

            Thread.Sleep(TimeSpan.FromSeconds(attempt));
        }

        throw new InvalidOperationException($"raylib opened no {width}x{height} window on display {XServer.Shared.Display} in {Attempts} tries");
    }

    public void Dispose() => Raylib.CloseWindow();
}
