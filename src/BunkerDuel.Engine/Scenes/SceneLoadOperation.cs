namespace BunkerDuel.Engine.Scenes;

/// <summary>A scene being built in the background; the game switches to it at the start of a frame once built.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, Task<Scene> building)
    {
        SceneName = name;
        Building = building;
    }

    public string SceneName { get; }
    internal Task<Scene> Building { get; }

    /// <summary>0 while building, 0.9 once built, 1 when the scene runs.</summary>
    public float Progress => IsDone ? 1f : Building.IsCompleted ? 0.9f : 0f;

    public bool IsDone { get; internal set; }
}
