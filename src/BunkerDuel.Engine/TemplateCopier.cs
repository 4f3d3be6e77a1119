using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BunkerDuel.Engine;

/// <summary>
/// Copies an object hierarchy with all its components. Every field is copied; a reference to an object or
/// component inside the original points to its copy, a reference outside stays as it was. What a component owns
/// is copied with it, so a copy never shares state with its template: arrays, lists, sets and dictionaries, and
/// plain data objects of the game's own classes (their fields mapped the same way). A delegate bound to a component
/// inside the original is bound to its copy. Strings, engine assets (clips, shapes) and library objects are shared.
/// Data that copies are meant to share (a tuning table) says so with <see cref="SharedByCopiesAttribute"/>: an
/// instance of a class marked with it (or of a subclass) is kept wherever it is met, in a field, a collection or
/// plain data the copy owns; a field marked with it keeps its value as it is, unmapped.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, Kind> KindCache = new();
    private static readonly Func<object, object> Clone = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();
    private static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    private enum Kind { Shared, Array, List, Set, Dictionary, Data }

    // The map and the list of one copy, kept for the next copy on the same thread (scenes are built on loading threads):
    // a unit's map grows to a hundred entries, and growing it afresh for every copy was most of a copy's garbage.
    [ThreadStatic] private static Scratch? spare;

    public static SceneObject Copy(SceneObject original)
    {
        // A copy made while another is being finished gets a scratch of its own.
        var scratch = spare ?? new Scratch();
        spare = null;
        try
        {
            var root = CopyObject(original, null, scratch.Map, scratch.Copies);
            foreach (var c in scratch.Copies)
            {
                RemapFields(c, scratch.Map);
                c.OnCopyFinished(scratch.MapOne);
            }
            return root;
        }
        finally
        {
            scratch.Map.Clear();
            scratch.Copies.Clear();
            spare = scratch;
        }
    }

    private sealed class Scratch
    {
        public Scratch() => MapOne = value => MapValue(value, Map);

        public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);
        public List<Component> Copies { get; } = new();
        public Func<object, object> MapOne { get; }
    }

    private static SceneObject CopyObject(SceneObject original, SceneObject? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        if (!original.ActiveSelf) copy.SetActive(false);
        if (parent is not null) copy.Transform.SetParent(parent.Transform, keepWorld: false);
        copy.Transform.CopyLocalFrom(original.Transform);
        var components = original.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var c = (Component)Clone(component);
            c.OnCopied();
            map[component] = c;
            copies.Add(c);
            copy.Attach(c);
        }
        var children = original.Transform.Children;
        for (int i = 0; i < children.Count; i++) CopyObject(children[i].Object, copy, map, copies);
        return copy;
    }

    private static void RemapFields(object target, Dictionary<object, object> map)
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
        if (value is Delegate d) return MapDelegate(d, map);
        var type = value.GetType();
        switch (KindCache.GetOrAdd(type, KindOf))
        {
            case Kind.Array:
                var array = (Array)((Array)value).Clone();
                map[value] = array;
                if (!type.GetElementType()!.IsValueType)
                    for (int i = 0; i < array.Length; i++)
                        if (array.GetValue(i) is { } item) array.SetValue(MapValue(item, map), i);
                return array;
            case Kind.List:
                var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
                map[value] = list;
                foreach (var item in (IList)value) list.Add(item is null ? null : MapValue(item, map));
                return list;
            case Kind.Set:
                var set = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                map[value] = set;
                var add = type.GetMethod("Add")!;
                foreach (var item in (IEnumerable)value) add.Invoke(set, [item is null ? null : MapValue(item, map)]);
                return set;
            case Kind.Dictionary:
                var dictionary = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
                map[value] = dictionary;
                foreach (DictionaryEntry entry in (IDictionary)value)
                    dictionary.Add(MapValue(entry.Key, map), entry.Value is null ? null : MapValue(entry.Value, map));
                return dictionary;
            case Kind.Data:
                var data = Clone(value);
                map[value] = data;
                RemapFields(data, map);
                return data;
            default:
                return value;
        }
    }

    private static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var calls = d.GetInvocationList();
        if (calls.Length > 1)
        {
            var parts = new Delegate[calls.Length];
            for (int i = 0; i < calls.Length; i++) parts[i] = MapDelegate(calls[i], map);
            return Delegate.Combine(parts)!;
        }
        if (d.Target is not null && map.TryGetValue(d.Target, out var target))
            return Delegate.CreateDelegate(d.GetType(), target, d.Method);
        return d;
    }

    private static Kind KindOf(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? Kind.Array : Kind.Shared;
        if (type.IsGenericType)
        {
            var open = type.GetGenericTypeDefinition();
            if (open == typeof(List<>)) return Kind.List;
            if (open == typeof(HashSet<>)) return Kind.Set;
            if (open == typeof(Dictionary<,>)) return Kind.Dictionary;
        }
        if (type.IsValueType || typeof(SceneObject) == type || typeof(Component).IsAssignableFrom(type) || typeof(Transform) == type
            || type.IsDefined(typeof(SharedByCopiesAttribute), inherit: true))
            return Kind.Shared;
        // Plain classes of the game itself, all the way down to object; anything built on a library type is shared.
        for (var k = type; k != typeof(object); k = k.BaseType!)
            if (k.Assembly == EngineAssembly || IsLibrary(k.Assembly)) return Kind.Shared;
        return Kind.Data;
    }

    private static bool IsLibrary(Assembly assembly)
    {
        var name = assembly.GetName().Name ?? "";
        return assembly == typeof(object).Assembly || name.StartsWith("System", StringComparison.Ordinal)
               || name.StartsWith("Microsoft", StringComparison.Ordinal) || name.StartsWith("Aether", StringComparison.Ordinal)
               || name is "netstandard" or "mscorlib";
    }

    // Fields the game declares that may hold something to map: not those marked shared, nor values and strings, which
    // are never mapped (the clone holds them already, and reading one through reflection would box it); the engine's
    // own base-class state is reset by OnCopied instead.
    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k.Assembly != EngineAssembly; k = k.BaseType)
            foreach (var field in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsDefined(typeof(SharedByCopiesAttribute)) && !field.FieldType.IsValueType && field.FieldType != typeof(string))
                    list.Add(field);
        return list.ToArray();
    });
}
