using System.Numerics;
using Tricube.Engine.Mathematics;

namespace Tricube.Engine.Objects;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale relative to the parent, the parent itself and the ordered children.
/// World values are composed on demand from the chain of parents.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public ReadOnlyListView<Transform> Children => new(children);

    public int ChildCount => children.Count;

    /// <summary>The children not destroyed: a child destroyed this frame still counts in <see cref="ChildCount"/> until the frame ends.</summary>
    public int LiveChildCount
    {
        get
        {
            var live = 0;
            foreach (var child in children)
            {
                if (!child.GameObject.IsDestroyed)
                {
                    live++;
                }
            }

            return live;
        }
    }

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales up the chain of parents (exact while no parent both rotates and scales unevenly).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Transform Root => Parent is null ? this : Parent.Root;

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with that name, destroyed children excluded.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (!child.GameObject.IsDestroyed && child.GameObject.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = Parent; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A point in this transform's space carried into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = LocalPosition + Vector3.Transform(local * LocalScale, LocalRotation);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>A world point carried into this transform's space; an axis scaled to 0 maps to 0 there.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation));
        return SafeDivide(unrotated, LocalScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Moves by the delta, measured along this object's own axes or the world's.</summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Turns by Euler angles about this object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var turn = Rotations.FromEuler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            LocalRotation *= turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    /// <summary>
    /// Moves this transform under a new parent (or to the top with null), last among its children.
    /// With <paramref name="keepWorldPose"/> the object stays where it is on screen.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent == this || parent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");
        }

        if (parent is not null && parent.GameObject.IsDestroyed && !GameObject.IsDestroyed)
        {
            throw new InvalidOperationException($"'{GameObject.Name}' cannot move under '{parent.GameObject.Name}', which is destroyed.");
        }

        var position = Position;
        var rotation = Rotation;
        var oldParentScale = Parent?.LossyScale ?? Vector3.One;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Rescale(LocalScale, oldParentScale, parent?.LossyScale ?? Vector3.One);
        }
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    // The same world scale under the new parent; an axis that either parent flattens keeps its local scale.
    private static Vector3 Rescale(Vector3 local, Vector3 from, Vector3 to) => new(
        Rescale(local.X, from.X, to.X),
        Rescale(local.Y, from.Y, to.Y),
        Rescale(local.Z, from.Z, to.Z));

    private static float Rescale(float local, float from, float to) => from == 0f || to == 0f ? local : local * from / to;

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        by.X == 0f ? 0f : value.X / by.X,
        by.Y == 0f ? 0f : value.Y / by.Y,
        by.Z == 0f ? 0f : value.Z / by.Z);
}
