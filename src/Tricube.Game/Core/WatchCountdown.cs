using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Core;

/// <summary>
/// The watch shows the time to the next container drop: its ring holds what is left of the interval and its hand
/// sweeps round once an interval; just before a drop the ring turns red and the watch beats twice. In relaxed play
/// nothing counts down: the ring stays full and calm and the hand stands at twelve.
/// </summary>
public sealed class WatchCountdown : Behaviour
{
    /// <summary>How long before a drop the warning beats.</summary>
    public const float WarningSeconds = 0.6f;

    private const float Swell = 0.14f;

    public RingGauge? ring;
    public Transform? hand;

    /// <summary>How far the hand's middle stands from the hub, and how far in front of the face.</summary>
    public float handOffset;
    public float handDepth;

    /// <summary>The ring's colours: the time left, then the time gone, which flushes toward the warning colour as the watch beats.</summary>
    public Color32 calm;
    public Color32 warning;
    public Color32 track;

    private Vector3 restScale;

    /// <summary>The share of the interval still to run before the next drop, from 1 just after a drop to 0 when it is due.</summary>
    public float Remaining { get; private set; }

    /// <summary>True in the short spell before a drop while the game is played.</summary>
    public bool Warning { get; private set; }

    /// <summary>The share of the interval left, from the drop timer in either of its forms; all of it in relaxed play.</summary>
    private static float RemainingShare(float now, float interval)
    {
        if (GameLoop.relaxed)
        {
            return 1f;
        }

        var elapsed = Slot.DropTimerHoldsElapsed ? Slot.slotPrevTime : now - Slot.slotPrevTime;
        return interval > 0f ? Math.Clamp(1f - (elapsed / interval), 0f, 1f) : 0f;
    }

    protected override void OnStart() => restScale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        var interval = Slot.DropInterval(GameLoop.curLevel, GameLoop.diffDeltaTime);
        Remaining = RemainingShare(Time.TimeSinceSceneLoad, interval);
        var left = Remaining * interval;
        Warning = GameLoop.gameState == GameStates.Play && left < WarningSeconds;

        // Two beats over the spell: each swells the watch and lets it go.
        var phase = Warning ? 1f - (left / WarningSeconds) : 0f;
        var beat = MathF.Sin(phase * 2f * MathF.PI);
        beat *= beat;

        var swept = 1f - Remaining;
        if (ring is not null)
        {
            ring.StartTurn = swept;
            ring.Fraction = Remaining;
            ring.Fill = Warning ? warning : calm;
            ring.Track = track.Lerp(warning, beat * 0.8f);
        }

        if (hand is not null)
        {
            // The camera sees the watch from its +z side, with its +x on the left: clockwise on the screen runs from +y toward −x, a positive turn about z.
            var (sin, cos) = MathF.SinCos(swept * 2f * MathF.PI);
            hand.LocalPosition = new Vector3(-sin * handOffset, cos * handOffset, handDepth);
            hand.LocalRotation = Rotations.FromEuler(0f, 0f, swept * 360f);
        }

        Transform.LocalScale = restScale * (1f + (Swell * beat));
    }
}
