using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Timing;
using Tricube.Engine.Visuals;

namespace Tricube.Engine.Hosting;

/// <summary>
/// The world and its frame, for one game module. One frame: focus changes, fixed steps, presses and releases,
/// starts and per-frame steps, particles, then the end-of-frame destroys and the scene load. Behaviours and
/// scene builders see it as their <see cref="IScene"/>; only hosts step it, open scenes at once and shut it down.
/// </summary>
public sealed class Runtime : IScene
{
    public const float PressRayDistance = 100f;
    public const int MaxFixedStepsPerFrame = 5;

    private readonly World world;
    private readonly PressRouter presses = new();
    private readonly OnceGate unknownScenes = new();
    private double fixedAccumulator;
    private bool hadFocus = true;
    private bool inFrame;
    private string? requestedScene;

    /// <summary>A runtime for the module, with the module's shared state reset first.</summary>
    public Runtime(GameModule module, RuntimeServices services)
    {
        module.ResetSharedState();
        Catalog = module.Scenes;
        Store = services.Store;
        Audio = services.Audio;
        App = services.App;
        Log = services.Log;
        Random = new GameRandom(services.Seed);
        Dispatch = new BehaviourDispatch(services.Log, Time);
        world = new World(this, Dispatch);
    }

    public SceneCatalog Catalog { get; }

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public GameRandom Random { get; }

    public IKeyValueStore Store { get; }

    public IAudioOut Audio { get; }

    public IAppServices App { get; }

    public ILog Log { get; }

    /// <summary>Every hook that threw, as data for checks.</summary>
    public HookFailures Failures => Dispatch.Failures;

    public string SceneName { get; private set; } = "";

    public ReadOnlyListView<GameObject> Objects => new(world.Objects);

    public Vector2 ScreenSize => Input.ScreenSize;

    internal BehaviourDispatch Dispatch { get; }

    internal PressRouter Presses => presses;

    internal World World => world;

    public Camera? MainCamera => world.MainCamera();

    public GameObject? HoveredObject => presses.Hovered;

    public GameObject? PressedObject => presses.Held;

    /// <summary>The window's size before a frame has reported it, so that a scene opened first starts at the right aspect.</summary>
    public void SetScreenSize(Vector2 size) => Input.ScreenSize = size;

    /// <summary>Opens the catalog's first scene at once.</summary>
    public void Start() => OpenScene(Catalog.FirstScene);

    /// <summary>
    /// Replaces the open scene at once, between frames: built, created and started, as a load request is at a
    /// frame's end. For hosts and tests; a behaviour asks with <see cref="LoadScene"/>.
    /// </summary>
    public void OpenScene(string name)
    {
        if (inFrame)
        {
            throw new InvalidOperationException($"Scene '{name}' cannot be opened in the middle of a frame; LoadScene asks for it at the frame's end.");
        }

        if (!Catalog.TryGet(name, out var builder))
        {
            throw new ArgumentException($"There is no scene named '{name}'. Scenes: {string.Join(", ", Catalog.Names)}.", nameof(name));
        }

        Open(name, builder);
    }

    public bool LoadScene(string name)
    {
        if (!Catalog.Contains(name))
        {
            if (unknownScenes.First(name))
            {
                Log.Warn($"Scene '{name}' is not a scene of this game; the load request was ignored.");
            }

            return false;
        }

        requestedScene = name;
        return true;
    }

    public GameObject CreateObject(string name, Transform? parent = null) => world.Create(name, parent);

    public GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation, parent);

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        world.Copy(original, parent, copy =>
        {
            copy.Name = original.Name + "(Clone)";
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        });

    public void Destroy(GameObject target) => world.Destroy(target);

    public GameObject? Find(string nameOrPath) => ObjectPaths.Find(world.Objects, nameOrPath);

    public void CollectActiveObjects(List<GameObject> into)
    {
        into.Clear();
        foreach (var candidate in world.Objects)
        {
            if (!candidate.IsDestroyed && candidate.ActiveInHierarchy)
            {
                into.Add(candidate);
            }
        }
    }

    public bool Raycast(in Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        world.Raycaster.Cast(ray, maxDistance, layerMask, out hit);

    public bool TryScreenPointToRay(Vector2 point, out Ray ray)
    {
        var camera = MainCamera;
        ray = camera is null ? default : camera.ScreenPointToRay(point, ScreenSize);
        return camera is not null;
    }

    public GameObject? PickAt(Vector2 point) =>
        TryScreenPointToRay(point, out var ray) && Raycast(ray, PressRayDistance, LayerMask.DefaultRaycastLayers, out var hit)
            ? hit.GameObject
            : null;

    /// <summary>Runs one frame on this frame's input and the host's frame time in seconds.</summary>
    public void Step(float deltaSeconds, InputState input)
    {
        inFrame = true;
        try
        {
            Input.CopyFrom(input);
            UpdateCameraAspect();
            Time.BeginFrame(deltaSeconds);

            DeliverFocusChange();
            RunFixedSteps();
            presses.Route(this, Input);
            RunStartsAndUpdates();
            AdvanceParticles();
            Audio.Update(Time.UnscaledDeltaTime);

            world.PurgeDestroyed();
            CommitStore();
            LoadRequestedScene();
        }
        finally
        {
            inFrame = false;
        }

        Time.EndFrame();
    }

    /// <summary>Commits the store for the last time; the runtime is not stepped after this.</summary>
    public void Shutdown() => CommitStore();

    // Opening a scene is one operation wherever it comes from: build it, run its created hooks, then its starts,
    // so that the first frame's presses find every behaviour of the scene started.
    private void Open(string name, SceneBuilder builder)
    {
        requestedScene = null;
        world.ClearForSceneLoad();
        presses.Reset();
        SceneName = name;
        Time.SceneLoaded();
        world.BuildScene(() => builder(this));
        RunStarts();
    }

    private void LoadRequestedScene()
    {
        if (requestedScene is not { } name || !Catalog.TryGet(name, out var builder))
        {
            return;
        }

        try
        {
            Open(name, builder);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' failed to build; what it built so far stays open: {e}");
        }
    }

    private void CommitStore()
    {
        if (Store is ICommittingStore committing && committing.HasPendingChanges)
        {
            committing.Commit();
        }
    }

    private void DeliverFocusChange()
    {
        if (Input.HasFocus == hadFocus)
        {
            return;
        }

        hadFocus = Input.HasFocus;
        var behaviours = world.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            Dispatch.FocusChanged(behaviours[i], hadFocus);
        }
    }

    private void RunFixedSteps()
    {
        // Kept in double, and a step falls due within a hair of its time, so that steady frame rates
        // give exact step counts (60 frames of 1/60 s give 50 steps, not 49 and then 51).
        const double dueSlack = 1e-7;
        fixedAccumulator += Time.DeltaTime;
        var stepsRun = 0;
        Time.InFixedStep = true;
        while (fixedAccumulator + dueSlack >= GameTime.FixedStep && stepsRun < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameTime.FixedStep;
            stepsRun++;
            var behaviours = world.Behaviours;
            var count = behaviours.Count;
            for (var i = 0; i < count; i++)
            {
                Dispatch.FixedUpdate(behaviours[i]);
            }
        }

        Time.InFixedStep = false;
        fixedAccumulator = stepsRun == MaxFixedStepsPerFrame ? Math.Min(fixedAccumulator, GameTime.FixedStep) : Math.Max(fixedAccumulator, 0);
    }

    private void RunStarts()
    {
        var behaviours = world.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            Dispatch.Start(behaviours[i]);
        }
    }

    private void RunStartsAndUpdates()
    {
        var behaviours = world.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            Dispatch.Start(behaviours[i]);
        }

        for (var i = 0; i < count; i++)
        {
            Dispatch.Update(behaviours[i]);
        }
    }

    private void AdvanceParticles()
    {
        var seconds = Time.DeltaTime;
        var particleEffects = world.ParticleEffects;
        var count = particleEffects.Count;
        for (var i = 0; i < count; i++)
        {
            var effect = particleEffects[i];
            if (!effect.IsAlive || !effect.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            effect.Advance(seconds);
            if (effect.ReadyToDestroy)
            {
                Destroy(effect.GameObject);
            }
        }
    }

    private void UpdateCameraAspect()
    {
        var aspect = Camera.AspectOf(Input.ScreenSize);
        foreach (var camera in world.Cameras)
        {
            camera.Aspect = aspect;
        }
    }
}
