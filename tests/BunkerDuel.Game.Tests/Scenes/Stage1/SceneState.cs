using System.Numerics;
using System.Reflection;
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Tests.Scenes.Stage1;

/// <summary>
/// Everything a scene's behaviours hold in numbers, flags and vectors, and where each object is: two snapshots taken
/// apart differ where something moved on.
/// </summary>
internal static class SceneState
{
    public static Dictionary<string, string> Of(Scene scene)
    {
        var state = new Dictionary<string, string>();
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed) continue;
            // An object by its reference: the same one is the same key in both snapshots.
            string at = o.Name + "@" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o);
            state[at] = $"{o.ActiveSelf} {o.Transform.Position} {o.Transform.Rotation}";
            foreach (var c in o.Components.OfType<Behaviour>())
                for (var type = c.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
                    foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        if (IsPlain(field.FieldType)) state[$"{at} {type.Name}.{field.Name}"] = $"{field.GetValue(c)}";
        }
        return state;
    }

    /// <summary>The keys whose values differ, or that are in one snapshot only, by component field (or "object").</summary>
    public static SortedSet<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        new(before.Keys.Union(after.Keys)
            .Where(k => !before.TryGetValue(k, out var b) || !after.TryGetValue(k, out var a) || a != b)
            .Select(k => k.Contains(' ') ? k[(k.IndexOf(' ') + 1)..] : "object " + k[..k.IndexOf('@')]));

    private static bool IsPlain(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(decimal);
}
