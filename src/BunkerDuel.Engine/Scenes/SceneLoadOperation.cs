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

    /// <summary>
    /// 0 while building, 0.9 from the frame that finds it built, 1 from the next frame, when the scene runs. It changes
    /// only between frames, so every behaviour sees the same value in a frame.
    /// </summary>
    public float Progress => IsDone ? 1f : IsBuilt ? 0.9f : 0f;

    internal bool IsBuilt { get; set; }

    public bool IsDone { get; internal set; }
}
