/*
 * Keeps the runtime's objects and sorts their components into the lists that other code walks.
 * Objects enter through Create or Copy, and GameObject.AddComponent passes components to Register.
 * Destroy and Remove only set flags and note that work is waiting; PurgeDestroyed later detaches
 * the dead and drops them from the lists. Created hooks normally run on registration or
 * activation, but while creationHold is above zero they wait until the scene or copy is complete.
 */
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Physics;
using Tricube.Engine.Visuals;

namespace Tricube.Engine.Objects;

/// <summary>
/// Every object of the runtime and the components the frame visits, by kind. Destroyed objects and
/// removed components stay listed, dead, until <see cref="PurgeDestroyed"/> runs at the end of the frame.
/// </summary>
internal sealed class World(Runtime runtime, BehaviourDispatch dispatch)
{
    private readonly List<GameObject> objects = [];
    /// <summary>
    /// Holds only the roots handed to Destroy, and only its count is read: the purge finds the
    /// dead, children included, by scanning objects.
    /// </summary>
    private readonly List<GameObject> destroyedThisFrame = [];
    /// <summary>
    /// Holds owners, not components, so an object appears once for each component taken off it.
    /// </summary>
    private readonly List<GameObject> withRemovedComponents = [];
    private readonly HierarchyCopier copier = new();
    private int nextSoundSourceId;
    /// <summary>
    /// A counter because holds nest: a copy made while a scene is being built raises it from 1 to 2
    /// and back to 1, so the copy's created hooks wait for the end of BuildScene.
    /// </summary>
    private int creationHold;

    public List<GameObject> Objects => objects;

    public List<Behaviour> Behaviours { get; } = [];

    public List<ParticleEffect> ParticleEffects { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public Raycaster Raycaster { get; } = new();

    public GameObject Create(string name, Transform? parent)
    {
        RequireLiveParent(parent, $"'{name}'");
        var created = new GameObject(runtime, name);
        objects.Add(created);
        created.Transform.SetParent(parent, keepWorldPose: false);
        return created;
    }

    /// <summary>Builds a scene with created hooks held back, then runs them once everything exists.</summary>
    public void BuildScene(Action build)
    {
        using (HoldCreation())
        {
            build();
        }

        // This passes over the whole behaviour list, including those that survived the scene load.
        // WasCreated is not checked here, so the once-per-behaviour rule rests with the dispatch.
        CreateAllPending();
    }

    /// <summary>Copies the object and its children; their created hooks run once the whole copy is in place.</summary>
    public GameObject Copy(GameObject original, Transform? parent, Action<GameObject> place)
    {
        RequireLiveParent(parent, $"A copy of '{original.Name}'");
        GameObject copy;
        using (HoldCreation())
        {
            copy = copier.Copy(this, original, parent);
            // Placing happens inside the hold, so created hooks see the copy where the caller put
            // it.
            place(copy);
        }

        if (creationHold == 0)
        {
            CreateBehaviours(copy);
        }

        return copy;
    }

    /// <summary>
    /// Called once the component is attached and in its owner's list. A behaviour is listed before
    /// its created hook runs, and that hook can run before AddComponent returns. On an inactive
    /// object it waits for Activated.
    /// </summary>
    public void Register(Component component)
    {
        switch (component)
        {
            case Behaviour behaviour:
                Behaviours.Add(behaviour);
                if (creationHold == 0 && behaviour.GameObject.ActiveInHierarchy)
                {
                    dispatch.Created(behaviour);
                }

                break;
            case BoxCollider collider:
                Raycaster.Add(collider);
                break;
            case ParticleEffect effect:
                ParticleEffects.Add(effect);
                break;
            case Camera camera:
                camera.Aspect = Camera.AspectOf(runtime.Input.ScreenSize);
                Cameras.Add(camera);
                break;
            case SoundSource source:
                // A copied source arrives with the Id of its original, so registration gives it a
                // new one, counting from 1.
                source.Id = ++nextSoundSourceId;
                break;
        }
    }

    /// <summary>Takes a component out of play at once; it leaves its object's list at the end of the frame.</summary>
    public void Remove(Component component)
    {
        // The purge calls this for components of destroyed objects, some of which may already have
        // been removed; the flag, set before the dispatch, keeps the removal from being dispatched
        // twice.
        if (component.IsRemoved)
        {
            return;
        }

        component.IsRemoved = true;
        withRemovedComponents.Add(component.GameObject);
        dispatch.Removed(component);
    }

    public void Activated(GameObject activated)
    {
        if (creationHold == 0)
        {
            CreateBehaviours(activated);
        }
    }

    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.Runtime != runtime)
        {
            return;
        }

        // The subtree is marked at once, but its components are not removed until the purge.
        MarkDestroyed(target.Transform);
        destroyedThisFrame.Add(target);
    }

    /// <summary>Takes the objects destroyed and the components removed this frame out of the hierarchy and every list.</summary>
    public void PurgeDestroyed()
    {
        if (destroyedThisFrame.Count == 0 && withRemovedComponents.Count == 0)
        {
            return;
        }

        destroyedThisFrame.Clear();
        // An index loop, here and below, tolerates objects or components being added by code run
        // from the dispatch, where a foreach would throw.
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (!candidate.IsDestroyed)
            {
                continue;
            }

            candidate.Transform.DetachFromParent();
            for (var c = 0; c < candidate.Components.Count; c++)
            {
                Remove(candidate.Components[c]);
            }
        }

        // Owners drop their components only now, so the index loop above walked lists that Remove
        // had left intact.
        for (var i = 0; i < withRemovedComponents.Count; i++)
        {
            withRemovedComponents[i].DropRemovedComponents();
        }

        withRemovedComponents.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        Behaviours.RemoveAll(static b => !b.IsAlive);
        ParticleEffects.RemoveAll(static e => !e.IsAlive);
        Cameras.RemoveAll(static c => !c.IsAlive);
        Raycaster.RemoveDead();
    }

    /// <summary>Destroys every top-level object not marked to survive scene loads, at once.</summary>
    public void ClearForSceneLoad()
    {
        // Destroy leaves this list unchanged, so the foreach is valid. Only top-level marks count:
        // an unmarked child of a kept root stays, while a marked child of an unkept root goes with
        // it.
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.Transform.Parent is null && !candidate.SurvivesSceneLoads)
            {
                Destroy(candidate);
            }
        }

        PurgeDestroyed();
    }

    /// <summary>
    /// The first usable main camera in registration order wins; null when there is none.
    /// </summary>
    public Camera? MainCamera()
    {
        foreach (var camera in Cameras)
        {
            if (camera.IsMain && camera.Enabled && camera.IsAlive && camera.GameObject.ActiveInHierarchy)
            {
                return camera;
            }
        }

        return null;
    }

    private CreationHold HoldCreation()
    {
        creationHold++;
        return new CreationHold(this);
    }

    // Checked before anything is made, so a refused object leaves nothing behind.
    private static void RequireLiveParent(Transform? parent, string what)
    {
        if (parent is { GameObject.IsDestroyed: true })
        {
            throw new InvalidOperationException($"{what} cannot go under '{parent.GameObject.Name}', which is destroyed.");
        }
    }

    private static void MarkDestroyed(Transform root)
    {
        root.GameObject.IsDestroyed = true;
        foreach (var child in root.Children)
        {
            MarkDestroyed(child);
        }
    }

    private void CreateAllPending()
    {
        // Count is read again each turn, so behaviours added by a created hook are reached too,
        // and activity is tested just before each call because an earlier hook may have changed
        // it.
        for (var i = 0; i < Behaviours.Count; i++)
        {
            if (Behaviours[i].GameObject.ActiveInHierarchy)
            {
                dispatch.Created(Behaviours[i]);
            }
        }
    }

    /// <summary>
    /// Goes parent first, then children in order. An inactive object ends its branch, and its
    /// behaviours wait until it is activated.
    /// </summary>
    private void CreateBehaviours(GameObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is Behaviour behaviour)
            {
                dispatch.Created(behaviour);
            }
        }

        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            CreateBehaviours(root.Transform.GetChild(i).GameObject);
        }
    }

    private readonly struct CreationHold(World world) : IDisposable
    {
        /// <summary>
        /// Run by the using statement even when the build or copy throws, so a failure does not
        /// leave created hooks held back.
        /// </summary>
        public void Dispose() => world.creationHold--;
    }
}
