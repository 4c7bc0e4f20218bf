using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>
/// The help screen's looping lesson, played on its own cubes only: three alike are picked one after another
/// (two from the block, one from the container) and burst; the watch ticks and a cube drops into the emptied well;
/// then the block's two grow back and the lesson starts over. Each frame follows from the time since the scene loaded.
/// </summary>
public sealed class HelpDemo : Behaviour
{
    public const float Cycle = 6.4f;
    public const float ClearAt = 3.0f;
    public const float DropAt = 4.2f;
    public const float DropTime = 0.45f;
    public const float RegrowTime = 0.35f;

    /// <summary>When each of the three alike cubes is picked, in seconds into the cycle.</summary>
    public static readonly float[] PickAt = [0.9f, 1.6f, 2.3f];

    private const float PulseRate = 5f;
    private const float TickDegrees = 30f;
    private const float WatchPulse = 0.18f;

    /// <summary>The three alike cubes; the last one stands in the container's well and is the one that drops back.</summary>
    public CubeVisual[] picks = [];

    /// <summary>One burst for each of <see cref="picks"/>, waiting at its cube.</summary>
    public ParticleEffect[] bursts = [];

    public Transform? watch;
    public Transform? minuteHand;

    /// <summary>Where the dropping cube starts, in its parent's space; it ends in its well.</summary>
    public Vector3 dropFrom;

    private Vector3[] homes = [];
    private float[] sizes = [];
    private Vector3 handHome;
    private Vector3 watchScale;
    private float lastPhase;

    protected override void OnStart()
    {
        homes = new Vector3[picks.Length];
        sizes = new float[picks.Length];
        for (var i = 0; i < picks.Length; i++)
        {
            homes[i] = picks[i].Transform.LocalPosition;
            sizes[i] = picks[i].Transform.LocalScale.X;
        }

        handHome = minuteHand?.LocalPosition ?? Vector3.Zero;
        watchScale = watch?.LocalScale ?? Vector3.One;
        lastPhase = 0f;
        Show(0f);
    }

    protected override void OnUpdate()
    {
        var time = Time.TimeSinceSceneLoad;
        var phase = time % Cycle;
        if (Crossed(lastPhase, phase, ClearAt))
        {
            foreach (var burst in bursts)
            {
                burst.Play();
            }
        }

        lastPhase = phase;
        Show(phase);
        Tick(time, phase);
    }

    private static bool Crossed(float before, float now, float moment) =>
        before <= now ? before < moment && moment <= now : before < moment || moment <= now;

    private void Show(float phase)
    {
        var dropper = picks.Length - 1;
        for (var i = 0; i < picks.Length; i++)
        {
            var cube = picks[i];
            var cleared = phase >= ClearAt && (i != dropper || phase < DropAt);
            cube.Visible = !cleared;
            cube.Marked = phase >= PickAt[i] && phase < ClearAt;

            var size = cube.Marked ? 0.96f + (0.04f * MathF.Cos(phase * PulseRate)) : 1f;
            if (i != dropper && phase < RegrowTime)
            {
                size = phase / RegrowTime;
            }

            cube.Transform.LocalScale = new Vector3(size * sizes[i]);
            var falling = i == dropper && phase >= DropAt && phase < DropAt + DropTime;
            cube.Transform.LocalPosition = falling ? Vector3.Lerp(dropFrom, homes[i], Eased((phase - DropAt) / DropTime)) : homes[i];
        }
    }

    /// <summary>The minute hand steps about the hub once a second; the watch swells as the drop comes.</summary>
    private void Tick(float time, float phase)
    {
        if (minuteHand is not null)
        {
            var turn = Rotations.FromEuler(0, 0, TickDegrees * MathF.Floor(time));
            minuteHand.LocalRotation = turn;
            minuteHand.LocalPosition = Vector3.Transform(handHome, turn);
        }

        if (watch is not null)
        {
            var near = MathF.Abs(phase - DropAt) / DropTime;
            watch.LocalScale = watchScale * (1f + (near < 1f ? WatchPulse * (1f - near) : 0f));
        }
    }

    private static float Eased(float t) => t * t;
}
