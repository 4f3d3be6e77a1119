namespace BunkerDuel.Engine;

/// <summary>Anything attached to a scene object. Reaches the engine only through its object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Object
    {
        get => owner ?? throw new InvalidOperationException("The component is not attached to an object.");
        internal set => owner = value;
    }

    public Transform Transform => Object.Transform;
    public Scene Scene => Object.Scene ?? throw new InvalidOperationException($"'{Object.Name}' is a template, not part of a scene.");
    public Game Game => Scene.Game;
    public GameClock Time => Game.Time;
    public Logging.Log Log => Game.Log;
    public GameRandom Random => Game.Random;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Called on the copy after a template copy was made, so engine state is not shared.</summary>
    internal virtual void OnCopied() { }

    /// <summary>Called on the copy once the whole hierarchy is copied; the function maps an original reference to its copy.</summary>
    internal virtual void OnCopyFinished(Func<object, object> map) { }

    /// <summary>The object entered a scene or became active for the first time in it.</summary>
    internal virtual void OnAttachedToScene() { }

    /// <summary>The object's effective active state changed in its scene.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>The object is destroyed, or its scene unloaded.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>The object survives a scene change and is about to join the next scene.</summary>
    internal virtual void OnMovingToAnotherScene() { }
}
