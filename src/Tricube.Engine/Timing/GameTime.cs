namespace Tricube.Engine.Timing;

/// <summary>The clock the game reads: frame time, time since the scene loaded, and the time scale.</summary>
public sealed class GameTime
{
    public const float MaxFrameTime = 0.1f;
    public const float FixedStep = 0.02f;

    private float frameDelta;
    private double sinceSceneLoad;

    /// <summary>Seconds of game time this frame (the fixed step while fixed steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedStep * TimeScale : frameDelta * TimeScale;

    /// <summary>Seconds of real time this frame, clamped like <see cref="DeltaTime"/> but not scaled.</summary>
    public float UnscaledDeltaTime => frameDelta;

    public float FixedDeltaTime => FixedStep;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game time since the open scene was loaded.</summary>
    public float TimeSinceSceneLoad => (float)sinceSceneLoad;


    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float hostDelta)
    {
        frameDelta = float.IsFinite(hostDelta) && hostDelta > 0f ? MathF.Min(hostDelta, MaxFrameTime) : 0f;
        sinceSceneLoad += frameDelta * TimeScale;
    }

    internal void EndFrame() => FrameCount++;

    internal void SceneLoaded() => sinceSceneLoad = 0;
}
