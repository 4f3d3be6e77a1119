using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Autoplay;

/// <summary>The named things of a scene the built-in player looks at, found once per scene.</summary>
internal sealed class ScreenObjects(Scene scene)
{
    private readonly Dictionary<string, SceneObject?> found = new(StringComparer.Ordinal);

    public Scene Scene { get; } = scene;

    public SceneObject? Object(string name)
    {
        if (found.TryGetValue(name, out var o) && o is { IsDestroyed: false }) return o;
        o = null;
        foreach (var candidate in Scene.Objects)
            if (candidate.Name == name && !candidate.IsDestroyed)
            {
                o = candidate;
                break;
            }
        found[name] = o;
        return o;
    }

    public Button? Button(string name) => Object(name)?.GetComponent<Button>();

    /// <summary>Shown on screen now: active itself and through every parent.</summary>
    public bool Shown(string name) => Object(name) is { ActiveInHierarchy: true };
}
