using System.Numerics;
using Tricube.Engine.Input;

namespace Tricube.Game.Autoplay;

/// <summary>How the bot clicks: the button down for one frame, up the next, then a pause before the next decision.</summary>
public sealed class Clicker
{
    private Vector2 pointer;
    private bool pressPending;
    private int framesToWait;

    public bool Busy => pressPending || framesToWait > 0;

    public void Click(Vector2 point, int waitAfter)
    {
        pointer = point;
        pressPending = true;
        framesToWait = waitAfter + 1;
    }

    /// <summary>Holds still, the button up, for a number of frames.</summary>
    public void Wait(int frames) => framesToWait = Math.Max(framesToWait, frames);

    public PointerInput Next()
    {
        if (pressPending)
        {
            pressPending = false;
            return new PointerInput(pointer, Down: true);
        }

        if (framesToWait > 0)
        {
            framesToWait--;
        }

        return new PointerInput(pointer, Down: false);
    }
}
