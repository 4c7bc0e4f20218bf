using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Hosting;

/// <summary>
/// Runs a game with no window: frames at a fixed delta, input that the caller scripts (or a pointer source
/// or key source such as a bot), and the store, sound and app services of the options. Every program without a window
/// runs the game through it: tests, benchmarks, tools, the headless run and the bot.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly InputFrameBuilder input = new();
    private readonly InputState frameInput = new();
    private readonly Dictionary<int, Vector2> fingers = [];
    private readonly float frameDelta;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly IPointerSource? pointerSource;
    private readonly IKeySource? keySource;
    private Vector2 pointer;
    private bool primaryDown;

    /// <summary>A host for the module; the runtime it makes resets the module's shared state.</summary>
    public HeadlessHost(GameModule module, HostOptions? options = null)
    {
        options ??= new HostOptions();
        frameDelta = options.FrameDelta;
        pointerSource = options.Pointer;
        keySource = options.Keys;
        Store = options.Store ?? new MemoryKeyValueStore();
        Log = options.Log ?? new MemoryLog();
        Audio = options.Audio ?? new RecordingAudioOut();
        App = options.App ?? new AppServices(new RecordingLinkLauncher(), Log);
        Runtime = new Runtime(module, new RuntimeServices(Store, Audio, App, Log, options.Seed));
        Resize(options.ScreenSize);
    }

    public Runtime Runtime { get; }

    public IKeyValueStore Store { get; }

    public IAudioOut Audio { get; }

    /// <summary>The sound played so far, when the options named no audio out of their own.</summary>
    public RecordingAudioOut RecordedAudio =>
        Audio as RecordingAudioOut ?? throw new InvalidOperationException("This host plays to the audio out of its options, which records nothing.");

    public IAppServices App { get; }

    public ILog Log { get; }

    public Vector2 ScreenSize { get; private set; }

    public long FramesRun { get; private set; }

    /// <summary>Opens the catalog's first scene, as a run does.</summary>
    public void Start() => Runtime.Start();

    /// <summary>Opens a scene at once, for tests and tools that start somewhere else.</summary>
    public void LoadScene(string name) => Runtime.OpenScene(name);

    /// <summary>Runs frames; none once the game has asked to quit.</summary>
    public void Step(int frames = 1, float? dt = null)
    {
        var delta = dt ?? frameDelta;
        for (var i = 0; i < frames && !App.QuitRequested; i++)
        {
            if (pointerSource is not null)
            {
                (pointer, primaryDown) = pointerSource.Next(Runtime);
            }

            if (keySource is not null)
            {
                HoldKeys(keySource.Next(Runtime));
            }

            input.SetPointer(pointer, primaryDown);
            foreach (var (id, position) in fingers)
            {
                input.SetContact(id, position);
            }

            input.Build(frameInput);
            Runtime.Step(delta, frameInput);
            FramesRun++;
        }
    }

    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / frameDelta) - 1e-6);
        Step(Math.Max(frames, 0));
    }

    public GameObject? Find(string nameOrPath) => Runtime.Find(nameOrPath);

    /// <summary>Presses on the object in one frame and releases in the next, as a click on it would.</summary>
    public void Tap(GameObject target)
    {
        PressOn(target);
        ReleasePointer();
    }

    /// <summary>
    /// Presses the primary button with the pointer on the object, for one frame. The press reaches this
    /// object even where another one hides it, so tests can pick any cube.
    /// </summary>
    public void PressOn(GameObject target) => Press(ScreenPointOf(target) ?? pointer, target);

    /// <summary>Presses at a pixel, for one frame: the press lands on whatever the camera's ray hits there.</summary>
    public void PressAt(Vector2 screenPoint) => Press(screenPoint, forcedTarget: null);

    public void ReleasePointer()
    {
        primaryDown = false;
        Step();
    }

    public void ClickAt(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        ReleasePointer();
    }

    public void MovePointer(Vector2 screenPoint) => pointer = screenPoint;

    /// <summary>A one-finger swipe in pixels from the bottom-left corner: down, moving over the frames, up.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool withMouse = false)
    {
        frames = Math.Max(frames, 1);
        Touch(from, withMouse, down: true);
        for (var i = 1; i <= frames; i++)
        {
            Touch(Vector2.Lerp(from, to, i / (float)frames), withMouse, down: true);
        }

        Touch(to, withMouse, down: false);
    }

    public void TouchDown(int id, Vector2 position) => fingers[id] = position;

    public void TouchMove(int id, Vector2 position) => fingers[id] = position;

    public void TouchUp(int id) => fingers.Remove(id);

    public void HoldKey(Key key, bool held) => input.SetKey(key, held);

    /// <summary>Holds the key for one frame, then lets it go.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key, true);
        Step();
        HoldKey(key, false);
    }

    /// <summary>Holds the keys together for one frame, then lets them go.</summary>
    public void PressKeys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            HoldKey(key, true);
        }

        Step();
        foreach (var key in keys)
        {
            HoldKey(key, false);
        }
    }

    public void ConnectPad(bool connected) => input.SetPadConnected(connected);

    public void HoldPadButton(PadButton button, bool held) => input.SetPadButton(button, held);

    /// <summary>Holds the gamepad button for one frame, then lets it go; the pad must be connected.</summary>
    public void PressPadButton(PadButton button)
    {
        HoldPadButton(button, true);
        Step();
        HoldPadButton(button, false);
    }

    public void SetPadStick(PadStick stick, Vector2 position) => input.SetPadStick(stick, position);

    public void SetPadTriggers(float left, float right) => input.SetPadTriggers(left, right);

    public void Scroll(float amount) => input.AddScroll(amount);

    public void SetFocus(bool focused) => input.SetFocus(focused);

    public void Resize(Vector2 size)
    {
        ScreenSize = size;
        input.SetScreenSize(size);
        Runtime.SetScreenSize(size);
    }

    /// <summary>Where the object's collider centre (or position) appears on screen; null when off screen or behind the camera.</summary>
    public Vector2? ScreenPointOf(GameObject target)
    {
        var camera = Runtime.MainCamera;
        if (camera is null)
        {
            return null;
        }

        var collider = target.GetComponent<BoxCollider>();
        var world = collider is null ? target.Transform.Position : target.Transform.TransformPoint(collider.Center);
        var screen = camera.WorldToScreenPoint(world, ScreenSize);
        var onScreen = screen.Z > 0 && screen.X >= 0 && screen.Y >= 0 && screen.X <= ScreenSize.X && screen.Y <= ScreenSize.Y;
        return onScreen ? new Vector2(screen.X, screen.Y) : null;
    }

    public void Dispose() => Runtime.Shutdown();

    private void HoldKeys(HeldKeys held)
    {
        foreach (var key in AllKeys)
        {
            input.SetKey(key, held.Contains(key));
        }
    }

    private void Press(Vector2 screenPoint, GameObject? forcedTarget)
    {
        if (primaryDown)
        {
            ReleasePointer();
        }

        pointer = screenPoint;
        primaryDown = true;
        if (forcedTarget is not null)
        {
            Runtime.Presses.ForceNextTarget(forcedTarget);
        }

        Step();
    }

    private void Touch(Vector2 position, bool withMouse, bool down)
    {
        if (withMouse)
        {
            pointer = position;
            primaryDown = down;
        }
        else if (down)
        {
            fingers[0] = position;
        }
        else
        {
            fingers.Remove(0);
        }

        Step();
    }
}
