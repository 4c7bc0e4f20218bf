using Tricube.Engine.Input;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Timing;

namespace Tricube.Engine.Objects;

/// <summary>
/// Game code attached to an object. The life of a behaviour, and of the scene it belongs to:
/// <list type="number">
/// <item><b>Scene open.</b> A host opens a scene between frames, or a behaviour asks for one with
/// <see cref="IScene.LoadScene"/> and it opens at the end of that frame. Either way the same three steps run
/// at once: every object not marked to survive scene loads is destroyed, the scene's builder makes its
/// objects, then <see cref="OnCreated"/> runs for every behaviour on an active object, then
/// <see cref="OnStart"/>. So the first frame of a scene, and any press in it, finds every behaviour started.</item>
/// <item><b>Created</b> runs once per behaviour, when its object is made or copied (after the whole copy is
/// in place), or when an inactive object first becomes active.</item>
/// <item><b>Start</b> runs once, before the behaviour's first step of any kind: in the next start pass of a frame,
/// or earlier, just before a fixed step, press or release reaches it first.</item>
/// <item><b>A frame</b>: focus changes (<see cref="OnFocusChanged"/>), fixed steps (<see cref="OnFixedUpdate"/>,
/// every 0.02 s of game time, at most five a frame), presses and releases on the object's collider
/// (<see cref="OnPress"/>, <see cref="OnRelease"/>; a release goes to where the press began unless the
/// pointer dragged; the frame's <see cref="IScene.HoveredObject"/> and <see cref="IScene.PressedObject"/> are
/// settled here), starts, then <see cref="OnUpdate"/> for every active, enabled behaviour, in no promised
/// order; then particles advance, the objects destroyed this frame leave the world, the store commits and a
/// requested scene opens.</item>
/// <item><b>Destroy</b> marks an object and its children dead at once: no more hooks, no ray hits. They leave
/// their parent's children at the end of the frame.</item>
/// <item><b>Copies</b> get a shallow copy of every field (arrays and lists their own), a fresh life: created
/// and started again, and the name of the original followed by "(Clone)".</item>
/// <item><b>Failures</b>: a hook that throws is logged, recorded in the runtime's failures, and stops
/// nothing else.</item>
/// </list>
/// A behaviour reaches its scene only through <see cref="Scene"/>: never the host's controls.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled { get; set; } = true;

    internal bool WasCreated { get; set; }

    internal bool WasStarted { get; set; }

    /// <summary>True when the runtime would step this behaviour now.</summary>
    public bool IsActiveAndEnabled => Enabled && IsAlive && GameObject.ActiveInHierarchy;

    protected IScene Scene => GameObject.Scene;

    protected GameTime Time => Scene.Time;

    protected InputState Input => Scene.Input;

    protected IKeyValueStore Store => Scene.Store;

    protected GameRandom Random => Scene.Random;

    protected ILog Log => Scene.Log;

    internal override void ForgetLifecycle()
    {
        WasCreated = false;
        WasStarted = false;
    }

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnFixedUpdate()
    {
    }

    protected internal virtual void OnPress()
    {
    }

    protected internal virtual void OnRelease()
    {
    }

    protected internal virtual void OnFocusChanged(bool hasFocus)
    {
    }
}
