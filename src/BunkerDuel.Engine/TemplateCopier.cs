using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BunkerDuel.Engine;

/// <summary>
/// Copies an object hierarchy with all its components. Every field is copied; a reference to an object or
/// component inside the original points to its copy, a reference outside stays as it was. Arrays and lists
/// of such references are copied too, so that the copy's collections are its own.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Copy(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyObject(original, null, map);
        foreach (var (from, to) in map)
            if (to is Component c) Remap(c, map);
        return root;
    }

    private static SceneObject CopyObject(SceneObject original, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        if (!original.ActiveSelf) copy.SetActive(false);
        if (parent is not null) copy.Transform.SetParent(parent.Transform, keepWorld: false);
        copy.Transform.CopyLocalFrom(original.Transform);
        foreach (var component in original.Components)
        {
            var c = (Component)CloneMethod.Invoke(component, null)!;
            c.OnCopied();
            map[component] = c;
            copy.Attach(c);
        }
        foreach (var child in original.Transform.Children)
            CopyObject(child.Object, copy, map);
        return copy;
    }

    private static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var field in Fields(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var inside)) return inside;
        switch (value)
        {
            case Array array when IsReferenceCollection(array.GetType().GetElementType()):
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(MapValue(item, map), i);
                return copy;
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                                 && IsReferenceCollection(value.GetType().GetGenericArguments()[0]):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(item is null ? null : MapValue(item, map));
                return newList;
            default:
                return value;
        }
    }

    private static bool IsReferenceCollection(Type? element) =>
        element is not null && (typeof(SceneObject).IsAssignableFrom(element) || typeof(Component).IsAssignableFrom(element)
                                || typeof(Transform).IsAssignableFrom(element) || element == typeof(object));

    // Fields the game declares; the engine's own base-class state is reset by OnCopied instead.
    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k.Assembly != typeof(Component).Assembly; k = k.BaseType)
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });
}
