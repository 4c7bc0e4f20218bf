using Tricube.Engine.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Desktop.Window;

/// <summary>Keeps the frame-rate display in the world for --fps: a clearing before a loading hop takes it, so it comes back with the last rate it showed.</summary>
internal sealed class FpsOverlay
{
    private FPSCounter? counter;

    /// <summary>Between frames: adds the display when it is missing; nothing else, so a frame with it in place allocates nothing.</summary>
    public void Keep(IScene scene)
    {
        if (counter is { IsAlive: true })
        {
            return;
        }

        counter = FrameRateDisplay.Add(scene, counter?.gText?.Text ?? "");
    }
}
