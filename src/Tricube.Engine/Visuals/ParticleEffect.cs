using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Timing;
using Tricube.Engine.Visuals.Particles;

namespace Tricube.Engine.Visuals;

/// <summary>
/// A seeded particle emitter simulated on the CPU, drawn as camera-facing sprites or, when <see cref="Text"/>
/// is set, as that text. Each cycle opens with a burst and then emits a steady stream until its duration ends.
/// A copy starts afresh, with no particles, and plays from its first frame when <see cref="PlayOnCreate"/> is set.
/// </summary>
public sealed class ParticleEffect : Component
{
    public const float MinDuration = 0.001f;

    // A remainder this short is rounding, not a step of its own.
    private const float MinSimulatedStep = 1e-5f;

    private ParticleBuffer buffer = new(100);
    private GameRandom random = new(0);
    private EmissionCycle cycle;
    private float duration = 1f;
    private bool started;
    private bool played;
    private bool stopped;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, MinDuration);
            duration = value;
        }
    }

    /// <summary>Starts a new cycle, burst included, whenever one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays from the first frame unless <see cref="Play"/>, <see cref="Stop"/> or <see cref="Simulate"/> came first.</summary>
    public bool PlayOnCreate { get; set; } = true;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int Burst { get; set; }

    public float RatePerSecond { get; set; } = 10f;

    /// <summary>How many particles can live at once; more are not emitted.</summary>
    public int MaxParticles
    {
        get => buffer.Capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            buffer.Resize(value);
        }
    }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(1f);

    /// <summary>Start speed in units per second.</summary>
    public FloatRange Speed { get; set; } = new(1f);

    /// <summary>The axis of the cone particles leave along, in object space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees between <see cref="Direction"/> and the cone's edge: 0 is a ray, 180 every direction.</summary>
    public float Spread { get; set; } = 25f;

    public EmitterShape Shape { get; set; }

    /// <summary>The radius of the <see cref="EmitterShape.Sphere"/> shape.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The size of the <see cref="EmitterShape.Box"/> shape.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Acceleration straight down the world's y axis, in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed decays, per second: the velocity is scaled by e^(−drag × seconds).</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color32 StartColor { get; set; } = Color32.White;

    public Color32 EndColor { get; set; } = Color32.White.WithAlpha(0);

    /// <summary>Colours picked from per particle and multiplied into its colour over life; null or empty leaves it as it is.</summary>
    public Color32[]? Palette { get; set; }

    /// <summary>Start rotation in degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Rotation speed in degrees per second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>When set, every particle draws this text instead of a sprite.</summary>
    public string? Text { get; set; }

    /// <summary>
    /// Every play draws from this seed afresh, so equal seeds and settings give equal particles.
    /// A copy takes a seed of its own from the runtime's generator: copies of one template differ,
    /// and a run stays replayable from the runtime's seed.
    /// </summary>
    public ulong Seed { get; set; }

    /// <summary>Particles stay where they were emitted when the object moves; otherwise they move with it.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>Destroys the object once a played effect has stopped emitting and its last particle has expired.</summary>
    public bool DestroyWhenFinished { get; set; }

    public bool IsEmitting => cycle.Emitting;

    /// <summary>Played, not stopped, and still emitting or showing particles.</summary>
    public bool IsPlaying => played && !stopped && (IsEmitting || AliveCount > 0);

    public int AliveCount => buffer.Count;

    /// <summary>The live particles, oldest first; see <see cref="Particle"/> for the space of positions.</summary>
    public ReadOnlySpan<Particle> Particles => buffer.Live;

    internal bool ReadyToDestroy => DestroyWhenFinished && played && !IsEmitting && AliveCount == 0;

    public Vector3 WorldPositionOf(in Particle particle) =>
        SimulateInWorldSpace ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>Starts emitting from the start of a cycle, reseeded, unless it is emitting already.</summary>
    public void Play()
    {
        if (!IsEmitting)
        {
            Restart();
        }
    }

    /// <summary>Stops emitting; the particles already out live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        started = true;
        stopped = true;
        cycle.Stop();
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => buffer.Clear();

    /// <summary>
    /// Runs the effect on by that many seconds now, in steps of <see cref="GameTime.FixedStep"/> when
    /// <paramref name="fixedTimeStep"/>, after clearing and replaying it when <paramref name="restart"/>.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        SimulateOwn(seconds, restart, fixedTimeStep);
        if (withChildren)
        {
            SimulateBelow(Transform, seconds, restart, fixedTimeStep);
        }
    }

    internal void Advance(float seconds)
    {
        StartIfFresh();
        Step(seconds);
    }

    protected override void OnCloned()
    {
        buffer = new ParticleBuffer(buffer.Capacity);
        Seed = GameObject.Runtime.Random.NextUInt();
        random = new GameRandom(Seed);
        cycle = default;
        started = false;
        played = false;
        stopped = false;
    }

    private static void SimulateBelow(Transform parent, float seconds, bool restart, bool fixedTimeStep)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.IsDestroyed)
            {
                continue;
            }

            var components = child.GameObject.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is ParticleEffect { IsAlive: true } effect)
                {
                    effect.SimulateOwn(seconds, restart, fixedTimeStep);
                }
            }

            SimulateBelow(child, seconds, restart, fixedTimeStep);
        }
    }

    private void SimulateOwn(float seconds, bool restart, bool fixedTimeStep)
    {
        if (restart)
        {
            Clear();
            Restart();
        }
        else
        {
            StartIfFresh();
        }

        if (!fixedTimeStep)
        {
            Step(seconds);
            return;
        }

        // Rounding can leave the number of steps a hair under a whole one.
        var wholeSteps = (int)((seconds / GameTime.FixedStep) + 1e-3f);
        for (var i = 0; i < wholeSteps; i++)
        {
            Step(GameTime.FixedStep);
        }

        var rest = seconds - (wholeSteps * GameTime.FixedStep);
        if (rest > MinSimulatedStep)
        {
            Step(rest);
        }
    }

    private void StartIfFresh()
    {
        if (!started)
        {
            started = true;
            if (PlayOnCreate)
            {
                Restart();
            }
        }
    }

    private void Restart()
    {
        random.Reseed(Seed);
        cycle.Restart();
        started = true;
        played = true;
        stopped = false;
    }

    private void Step(float seconds)
    {
        if (seconds < 0f)
        {
            return;
        }

        var gravity = GravityInSimulationSpace();
        var look = new ParticleLook(StartSize, EndSize, StartColor, EndColor);
        buffer.Advance(seconds, gravity, Drag, look);

        var left = seconds;
        var rate = MathF.Max(RatePerSecond, 0f);
        while (cycle.TryTake(ref left, duration, Looping, rate, out var segment))
        {
            if (segment.OpensCycle)
            {
                for (var i = 0; i < Burst; i++)
                {
                    Emit(segment.AgeAtStart, gravity, look);
                }
            }

            for (var i = 0; i < segment.StreamCount; i++)
            {
                Emit(segment.StreamAge(i), gravity, look);
            }
        }
    }

    /// <summary>Emits one particle that has already lived <paramref name="age"/> seconds of this step.</summary>
    private void Emit(float age, Vector3 gravity, in ParticleLook look)
    {
        if (buffer.IsFull)
        {
            return;
        }

        var position = EmitterSampling.Point(Shape, Radius, BoxSize, random);
        var velocity = EmitterSampling.Direction(Direction, Spread, random) * Speed.Sample(random);
        if (SimulateInWorldSpace)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        var particle = new Particle(position, velocity, Lifetime.Sample(random), StartRotation.Sample(random), Spin.Sample(random), PickTint());
        particle.Move(age, gravity, Drag);
        if (!particle.HasExpired)
        {
            look.Apply(ref particle);
            buffer.Add(particle);
        }
    }

    private Color32 PickTint() =>
        Palette is { Length: > 0 } palette ? palette[random.Range(0, palette.Length)] : Color32.White;

    private Vector3 GravityInSimulationSpace()
    {
        var down = new Vector3(0f, -Gravity, 0f);
        if (SimulateInWorldSpace || Gravity == 0f)
        {
            return down;
        }

        var turned = Vector3.Transform(down, Quaternion.Inverse(Transform.Rotation));
        var scale = Transform.LossyScale;
        return new Vector3(PerUnit(turned.X, scale.X), PerUnit(turned.Y, scale.Y), PerUnit(turned.Z, scale.Z));
    }

    private static float PerUnit(float value, float scale) => scale == 0f ? 0f : value / scale;
}
