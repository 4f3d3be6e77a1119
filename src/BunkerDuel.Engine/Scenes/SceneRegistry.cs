namespace BunkerDuel.Engine.Scenes;

/// <summary>The scenes a game can load, by name and by build index (the order they were added in).</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = new();

    public int Count => scenes.Count;

    public void Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        scenes.Add((name, build));
    }

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    public string NameOf(int index) => scenes[index].Name;

    internal Action<Scene> BuilderOf(int index) => scenes[index].Build;

    public IEnumerable<string> Names => scenes.Select(s => s.Name);
}
