/*
 * Runs the hooks of behaviours and turns whatever they throw into a recorded, logged HookFailure,
 * so the caller's loop carries on. The order of creation and start rests on the WasCreated and
 * WasStarted flags, which live on the behaviour and not here. Created and Start may therefore be
 * called repeatedly, and each hook still runs once.
 */
using Tricube.Engine.Objects;
using Tricube.Engine.Services;
using Tricube.Engine.Timing;

namespace Tricube.Engine.Hosting;

/// <summary>
/// Calls behaviour hooks. A behaviour always gets created before start, and start before any other
/// call; an exception is logged and recorded with the object's name and stops nothing else.
/// </summary>
internal sealed class BehaviourDispatch(ILog log, GameTime time)
{
    public HookFailures Failures { get; } = new();

    public void Created(Behaviour behaviour)
    {
        if (behaviour.WasCreated || !behaviour.IsAlive)
        {
            return;
        }

        // Set before the hook runs, so a hook that throws or leads back here is not run a second
        // time.
        behaviour.WasCreated = true;
        Invoke(behaviour, Hook.Created);
    }

    public void Start(Behaviour behaviour)
    {
        if (behaviour.WasStarted || !behaviour.IsActiveAndEnabled)
        {
            return;
        }

        Created(behaviour);
        behaviour.WasStarted = true;
        Invoke(behaviour, Hook.Start);
    }

    public void Update(Behaviour behaviour)
    {
        // Does not start the behaviour, unlike RunStarted: until Start has been called for it,
        // updates pass it by.
        if (behaviour.WasStarted && behaviour.IsActiveAndEnabled)
        {
            Invoke(behaviour, Hook.Update);
        }
    }

    public void FixedUpdate(Behaviour behaviour) => RunStarted(behaviour, Hook.FixedUpdate);

    public void Press(Behaviour behaviour) => RunStarted(behaviour, Hook.Press);

    public void Release(Behaviour behaviour) => RunStarted(behaviour, Hook.Release);

    public void FocusChanged(Behaviour behaviour, bool hasFocus)
    {
        if (behaviour.WasCreated && behaviour.IsActiveAndEnabled)
        {
            Invoke(behaviour, Hook.FocusChanged, hasFocus);
        }
    }

    /// <summary>Tells a component that it left the world.</summary>
    public void Removed(Component component)
    {
        try
        {
            component.OnRemoved();
        }
        catch (Exception e)
        {
            Fail(component, Hook.Removed, e);
        }
    }

    private void RunStarted(Behaviour behaviour, Hook hook)
    {
        if (!behaviour.IsActiveAndEnabled)
        {
            return;
        }

        Start(behaviour);
        // Asked again because OnCreated or OnStart, run just above, may have disabled the
        // behaviour or removed its object.
        if (behaviour.IsActiveAndEnabled)
        {
            Invoke(behaviour, hook);
        }
    }

    /// <summary>
    /// The flag is read for FocusChanged alone; the other hooks ignore it.
    /// </summary>
    private void Invoke(Behaviour behaviour, Hook hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: behaviour.OnCreated(); break;
                case Hook.Start: behaviour.OnStart(); break;
                case Hook.Update: behaviour.OnUpdate(); break;
                case Hook.FixedUpdate: behaviour.OnFixedUpdate(); break;
                case Hook.Press: behaviour.OnPress(); break;
                case Hook.Release: behaviour.OnRelease(); break;
                case Hook.FocusChanged: behaviour.OnFocusChanged(flag); break;
            }
        }
        catch (Exception e)
        {
            Fail(behaviour, hook, e);
        }
    }

    private void Fail(Component component, Hook hook, Exception e)
    {
        var failure = new HookFailure(time.FrameCount, component.GameObject.Name, component.GetType().Name, hook, e);
        Failures.Add(failure);
        log.Error(failure.ToString());
    }
}
