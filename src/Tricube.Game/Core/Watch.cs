using Tricube.Engine.Objects;

namespace Tricube.Game.Core;

/// <summary>The watch button: the next container cube drops at once, in relaxed play as in timed.</summary>
public sealed class Watch : Behaviour
{
    /// <summary>How far back a press sets the drop timer: further than any interval, so the next drop step drops.</summary>
    public static float TimerSetBack(int level, int diffDeltaTime) => (1.4f - (level / 200)) * diffDeltaTime;

    // While the in-game menu has play paused the timer counts seconds since the drop, so the press sets that count.
    protected override void OnPress()
    {
        var back = TimerSetBack(GameLoop.curLevel, GameLoop.diffDeltaTime);
        Slot.slotPrevTime = Slot.DropTimerHoldsElapsed ? back : Time.TimeSinceSceneLoad - back;
        Slot.dropCalled = true;
    }
}
