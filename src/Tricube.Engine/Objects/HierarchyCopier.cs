/*
 * Duplicates an object hierarchy in two passes that share one map from originals to copies.
 * CopyObject first walks the tree, making new objects through World.Create, cloning components
 * shallowly and recording the pairs. RemapFields then swaps the reference fields, which after the
 * shallow clone still hold the original's values, for mapped copies or fresh arrays and lists. The
 * passes must keep this order, because a component can refer to an object that comes later in the
 * tree. World.Copy calls this under a creation hold, so created hooks do not meet half-copied
 * fields.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tricube.Engine.Objects;

/// <summary>
/// Copies an object with its children and components. Component fields are copied deeply: arrays and
/// lists get copies of their own, and references to objects or components inside the copied hierarchy
/// point at their copies; references to anything outside stay as they are. Lists are made without reflection, so a
/// list field holds game objects, transforms, components, strings, ints, floats or bools; the copy refuses any other.
/// </summary>
internal sealed class HierarchyCopier
{
    /// <summary>
    /// Field lists are kept by runtime type, so a component class is searched by reflection once in
    /// the life of this copier.
    /// </summary>
    private readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

    public GameObject Copy(World world, GameObject original, Transform? parent)
    {
        // Keys are compared by identity, so a class that overrides Equals cannot make two distinct
        // objects share one copy.
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copiedComponents = new List<Component>();
        // Built apart and attached last, so that a copy placed under its own original is not copied again.
        var copy = CopyObject(world, original, null, copies, copiedComponents);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        // Fields are remapped just before OnCloned, so that hook finds the component's own arrays
        // and lists. Components later in this list still hold the original's references at that
        // point.
        foreach (var component in copiedComponents)
        {
            RemapFields(component, copies);
            component.FinishCopy();
        }

        return copy;
    }

    private static GameObject CopyObject(World world, GameObject original, Transform? parent, Dictionary<object, object> copies, List<Component> copiedComponents)
    {
        var copy = world.Create(original.Name, parent);
        copy.Layer = original.Layer;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        if (original.SurvivesSceneLoads)
        {
            copy.KeepAcrossSceneLoads();
        }

        if (!original.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            var componentCopy = component.CloneFor(copy);
            copies[component] = componentCopy;
            copiedComponents.Add(componentCopy);
            copy.AddComponent(componentCopy);
        }

        foreach (var child in original.Transform.Children)
        {
            // A destroyed child stays in Children until the purge. Being skipped, it gets no map
            // entry, so copied fields that refer to it keep pointing at the original.
            if (!child.GameObject.IsDestroyed)
            {
                CopyObject(world, child.GameObject, copy.Transform, copies, copiedComponents);
            }
        }

        return copy;
    }

    private void RemapFields(Component component, Dictionary<object, object> copies)
    {
        var type = component.GetType();
        if (!fieldsByType.TryGetValue(type, out var fields))
        {
            fields = CopiedFields(type);
            fieldsByType[type] = fields;
        }

        foreach (var field in fields)
        {
            var value = field.GetValue(component);
            if (value is not null)
            {
                field.SetValue(component, CopyValue(value, copies, field));
            }
        }
    }

    private static object CopyValue(object value, Dictionary<object, object> copies, FieldInfo field)
    {
        if (copies.TryGetValue(value, out var mapped))
        {
            return mapped;
        }

        if (value is Array array)
        {
            var arrayCopy = (Array)array.Clone();
            // Value elements are complete after Clone. Reference elements are swapped one level
            // deep: with A inside the hierarchy and X outside, [A, null, X] becomes [copy of A,
            // null, X], and an array nested in an array stays shared.
            if (!array.GetType().GetElementType()!.IsValueType)
            {
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } element && copies.TryGetValue(element, out var elementCopy))
                    {
                        arrayCopy.SetValue(elementCopy, i);
                    }
                }
            }

            return arrayCopy;
        }

        // Generic lists are invariant, so a list of Behaviour does not match the case for a list
        // of Component and reaches the throw. Other kinds of object, such as a dictionary, fall to
        // the last case and stay shared with the original.
        return value switch
        {
            List<GameObject> objects => CopyList(objects, copies),
            List<Transform> transforms => CopyList(transforms, copies),
            List<Component> components => CopyList(components, copies),
            List<string> texts => new List<string>(texts),
            List<int> numbers => new List<int>(numbers),
            List<float> numbers => new List<float>(numbers),
            List<bool> flags => new List<bool>(flags),
            _ when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
                throw new NotSupportedException(
                    $"{field.DeclaringType?.Name}.{field.Name} is a {value.GetType().Name} of {value.GetType().GetGenericArguments()[0].Name}: "
                    + "a copied component's list holds game objects, transforms, components, strings, ints, floats or bools; hold anything else in an array."),
            _ => value,
        };
    }

    private static List<T> CopyList<T>(List<T> list, Dictionary<object, object> copies)
        where T : class
    {
        var copy = new List<T>(list.Count);
        foreach (var element in list)
        {
            copy.Add((object?)element is { } key && copies.TryGetValue(key, out var elementCopy) ? (T)elementCopy : element);
        }

        return copy;
    }

    // The fields a component class and its bases declare, below Component itself (which the copy rebinds).
    private static FieldInfo[] CopiedFields([DynamicallyAccessedMembers(Component.CopiedMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        // GetFields does not return the private fields of a base class, so each level is asked for
        // the ones it declares.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // MemberwiseClone has already copied the values, and strings are immutable, so
                // neither needs the second pass.
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
