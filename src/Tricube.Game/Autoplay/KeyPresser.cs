using Tricube.Engine.Input;

namespace Tricube.Game.Autoplay;

/// <summary>How the keyboard bot presses: the keys down together for one frame, up the next, then a pause before the next decision.</summary>
public sealed class KeyPresser
{
    private HeldKeys keys;
    private bool pressPending;
    private int framesToWait;

    public bool Busy => pressPending || framesToWait > 0;

    public void Press(HeldKeys chord, int waitAfter)
    {
        keys = chord;
        pressPending = true;
        framesToWait = waitAfter + 1;
    }

    public void Press(Key key, int waitAfter) => Press(HeldKeys.None.With(key), waitAfter);

    public HeldKeys Next()
    {
        if (pressPending)
        {
            pressPending = false;
            return keys;
        }

        if (framesToWait > 0)
        {
            framesToWait--;
        }

        return HeldKeys.None;
    }
}
