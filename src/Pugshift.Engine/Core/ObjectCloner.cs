/*
 * Builds a copy of an object tree in two passes and returns the copy of whatever was passed in.
 * CopyTree first creates the objects and components under an inactive root and records each source
 * with its copy in a map. Clone then runs CopyFields on the components, where TryCopyValue uses
 * the finished map to redirect references. Parent, placement and the active flag follow in that
 * order, so hooks wait until the tree is complete. The map lives for one call, while the field
 * list of each type stays cached.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Pugshift.Engine.Core;

/// <summary>
/// Deep copies of object trees. Authored fields are copied; references into the copied tree are
/// pointed at the copies, references outside it stay as they are.
/// </summary>
/// <remarks>
/// Only authored fields (public or [SerializeField], not [NonSerialized], not delegates) are
/// copied: lists, arrays and [Serializable] classes deeply, other references (assets) shared.
/// Every other field keeps the copy's own constructor value, so run-time state is never cloned.
/// </remarks>
internal static class ObjectCloner
{
    private const string CloneSuffix = "(Clone)";
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Clone<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement)
        where T : EngineObject
    {
        // Cloning a component copies its whole object with all children; the result is then looked
        // up as the matching component.
        GameObject sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.", nameof(original)),
        };
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot instantiate destroyed '{original.name}'.", nameof(original));
        }

        // Keyed by reference, so two sources stay separate entries whatever equality EngineObject
        // defines.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        Scene scene = parent?.gameObject.scene ?? EngineRuntime.Current.Scenes.SceneForNewObjects;
        GameObject copyRoot = CopyTree(sourceRoot, scene, map);
        // Only the root gets the suffix: "Crate" becomes "Crate(Clone)", and its children keep
        // their names.
        copyRoot.name = sourceRoot.name + CloneSuffix;

        // Runs after the whole tree exists, because a component on the root may refer to one on a
        // child that is created later. Transforms are left out since CopyTree has already copied
        // their local values.
        foreach ((EngineObject from, EngineObject to) in map)
        {
            if (from is Component source && from is not Transform)
            {
                CopyFields(source, to, source.GetType(), map);
            }
        }

        if (parent is not null)
        {
            copyRoot.transform.SetParent(parent, worldPositionStays: false);
        }

        // Set after parenting, so the parent change cannot disturb it, and before activation, so
        // waking hooks already see it.
        if (placement is { } p)
        {
            copyRoot.transform.position = p.Position;
            copyRoot.transform.rotation = p.Rotation;
        }

        // Must stay last, as activating the root is what lets hooks run. A source that is itself
        // inactive gives an inactive copy.
        copyRoot.SetActive(sourceRoot.activeSelf);
        return (T)map[original];
    }

    /// <summary>
    /// Copies one object and, by recursion, its children, filling the map on the way. Component
    /// fields are left at their constructor values for the second pass.
    /// </summary>
    private static GameObject CopyTree(GameObject source, Scene scene, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name, scene) { tag = source.tag };
        // Built inactive so no hook runs before every field is in place.
        copy.SetActive(false);
        copy.layer = source.layer;
        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;

        foreach (Component c in source.Components)
        {
            // A destroyed component gets no copy and no map entry, so a field that refers to it
            // keeps the old reference.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            // Accepts a non-public parameterless constructor. Running it gives the fields that are
            // not authored their starting values.
            var component = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(component);
            map[c] = component;
        }

        foreach (Transform child in source.transform.Children)
        {
            GameObject childCopy = CopyTree(child.gameObject, scene, map);
            childCopy.transform.SetParent(copy.transform, worldPositionStays: false);
            childCopy.transform.CopyLocalFrom(child);
            // Restores the child's own flag only after it hangs under the inactive copy, so it is
            // still inactive in the hierarchy and does not wake yet.
            childCopy.SetActive(child.gameObject.activeSelf);
        }

        return copy;
    }

    private static void CopyFields(object source, object target, Type type, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (FieldInfo field in Fields(type))
        {
            object? value = field.GetValue(source);
            if (TryCopyValue(value, map, out object? copied))
            {
                field.SetValue(target, copied);
            }
        }
    }

    /// <summary>
    /// Gives the value to store in the copy. False means the target should keep its own value,
    /// which happens for a delegate held in a field of a wider type such as object.
    /// </summary>
    private static bool TryCopyValue(object? value, Dictionary<EngineObject, EngineObject> map, out object? copied)
    {
        copied = value;
        switch (value)
        {
            case null:
                return true;
            case string:
                return true;
            case EngineObject obj:
                // Inside the copied tree the reference moves to the copy; an asset or an object
                // elsewhere is shared.
                copied = map.TryGetValue(obj, out EngineObject? mapped) ? mapped : obj;
                return true;
            case Delegate:
                return false;
            case Array array:
                copied = CopyArray(array, map);
                return true;
            // Matches List<T> exactly; other collection types fall through to the general rules
            // below.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                copied = CopyList(list, map);
                return true;
        }

        Type type = value.GetType();
        if (type.IsValueType)
        {
            if (type.IsPrimitive || type.IsEnum || !type.IsDefined(typeof(SerializableAttribute), false))
            {
                return true;
            }

            object boxed = value;
            // The box is both source and target: each authored field is read, copied and written
            // back, and the remaining fields keep their values.
            CopyFields(value, boxed, type, map);
            copied = boxed;
            return true;
        }

        // Needs a public parameterless constructor; a class without one, or without the attribute,
        // is shared by reference.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            object target = Activator.CreateInstance(type)!;
            CopyFields(value, target, type, map);
            copied = target;
            return true;
        }

        return true;
    }

    private static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        Type element = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(element, array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            // The result is ignored because copied starts out as the value itself, so a delegate
            // element is shared rather than dropped.
            TryCopyValue(array.GetValue(i), map, out object? item);
            copy.SetValue(item, i);
        }

        return copy;
    }

    private static IList CopyList(IList list, Dictionary<EngineObject, EngineObject> map)
    {
        Type listType = list.GetType();
        // The count goes to the capacity constructor, so the new list starts empty with room for
        // each item.
        var copy = (IList)Activator.CreateInstance(listType, list.Count)!;
        foreach (object? item in list)
        {
            TryCopyValue(item, map, out object? copiedItem);
            copy.Add(copiedItem);
        }

        return copy;
    }

    private static bool IsAuthored(FieldInfo field) => field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false);

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types one at a time because reflection on a derived type does not return
        // private fields of its bases. It stops at the engine's own base classes, whose state
        // belongs to each object. The cached array is shared, so callers must not change it.
        for (Type? current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject) && current != typeof(object); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsAuthored(f) && !f.IsDefined(typeof(NonSerializedAttribute), false) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
