using System.Diagnostics.CodeAnalysis;

namespace Tricube.Engine.Objects;

/// <summary>
/// Something attached to a game object: data for the renderer, a collider, a sound source or a behaviour.
/// Every component class keeps its fields, its bases' included, through trimming: a copy reads them.
/// </summary>
[DynamicallyAccessedMembers(CopiedMembers)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes CopiedMembers = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFieldsWithInherited;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>False once the component was removed or its object destroyed.</summary>
    public bool IsAlive => !IsRemoved && !GameObject.IsDestroyed;

    internal bool IsRemoved { get; set; }

    internal void Attach(GameObject owner) => GameObject = owner;

    /// <summary>A field-by-field copy bound to another object.</summary>
    internal Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = owner;
        copy.IsRemoved = false;
        copy.ForgetLifecycle();
        return copy;
    }

    /// <summary>A copy starts its life anew: created and started again.</summary>
    internal virtual void ForgetLifecycle()
    {
    }

    internal void FinishCopy() => OnCloned();

    /// <summary>
    /// Called on a copy once its fields are copied (arrays and lists already its own), to reset run-time
    /// state such as buffers in use.
    /// </summary>
    protected virtual void OnCloned()
    {
    }

    /// <summary>Called once, when the component leaves the world (removed, or its object destroyed).</summary>
    protected internal virtual void OnRemoved()
    {
    }
}
