using Tricube.Engine.Services;
using Tricube.Game.Autoplay;

namespace Tricube.Desktop.Startup;

/// <summary>
/// When a run is over, in a window or headless: the frames asked for have run, the game asked to quit, the bot
/// has played the last level, or Ctrl+C or a polite kill came from outside.
/// </summary>
internal sealed class RunEnd(LaunchOptions options, AutoplayBot? bot) : IDisposable
{
    private readonly QuitSignals signals = new();

    public bool Reached(long framesRun, IAppServices app) =>
        framesRun >= (options.Frames ?? long.MaxValue) || app.QuitRequested || signals.Requested || bot?.Finished == true;

    public void Dispose() => signals.Dispose();
}
