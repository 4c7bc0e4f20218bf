using Tricube.Engine.Hosting;
using Tricube.Engine.Scenes;

namespace Tricube.Engine.Objects;

/// <summary>
/// A named thing in the world with a transform and components. Destroying one is deferred:
/// it is dead at once, and leaves its parent's children with its own at the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private int layer;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The scene the object lives in.</summary>
    public IScene Scene => Runtime;

    internal Runtime Runtime { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    public ReadOnlyListView<Component> Components => new(components);

    /// <summary>The collision layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    /// <summary>Set on an object that stays when another scene is loaded (its children go with it).</summary>
    public bool SurvivesSceneLoads { get; private set; }

    public void KeepAcrossSceneLoads() => SurvivesSceneLoads = true;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        if (active)
        {
            Runtime.World.Activated(this);
        }
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsRemoved)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Takes the component off: at once it gets no more calls and is not found, and it leaves
    /// <see cref="Components"/> at the end of the frame.
    /// </summary>
    public void RemoveComponent(Component component)
    {
        if (component.GameObject == this)
        {
            Runtime.World.Remove(component);
        }
    }

    /// <summary>Runs the press handler of every behaviour on this object, as a press on its collider does.</summary>
    public void SendPress()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                Runtime.Dispatch.Press(behaviour);
            }
        }
    }

    /// <summary>Runs the release handler of every behaviour on this object.</summary>
    public void SendRelease()
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                Runtime.Dispatch.Release(behaviour);
            }
        }
    }

    public void Destroy() => Runtime.Destroy(this);

    public override string ToString() => Name;

    internal void DropRemovedComponents() => components.RemoveAll(static c => c.IsRemoved);

    internal void AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added to it.");
        }

        component.Attach(this);
        components.Add(component);
        Runtime.World.Register(component);
    }
}
