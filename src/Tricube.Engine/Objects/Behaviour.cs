using Tricube.Engine.Hosting;
using Tricube.Engine.Input;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Timing;

namespace Tricube.Engine.Objects;

/// <summary>
/// Game code attached to an object. The runtime calls the hooks a subclass overrides:
/// created (once, when the object is created or copied), start (once, before its first step),
/// the per-frame and fixed steps, press and release on the object's collider, and focus changes.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled { get; set; } = true;

    internal bool WasCreated { get; set; }

    internal bool WasStarted { get; set; }

    /// <summary>True when the runtime would step this behaviour now.</summary>
    public bool IsActiveAndEnabled => Enabled && IsAlive && GameObject.ActiveInHierarchy;

    protected Runtime Runtime => GameObject.Runtime;

    protected GameTime Time => GameObject.Runtime.Time;

    protected InputState Input => GameObject.Runtime.Input;

    protected IKeyValueStore Store => GameObject.Runtime.Store;

    protected GameRandom Random => GameObject.Runtime.Random;

    protected ILog Log => GameObject.Runtime.Log;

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
