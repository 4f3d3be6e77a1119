using System.Numerics;

namespace BunkerDuel.Engine;

/// <summary>
/// Base of every game component. The scene calls the hooks: creation (once, when the object is created or
/// first activated), start (once, before the first tick in which it is active), ticks and contacts.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>Turns this one component's ticks and contacts off without deactivating its object.</summary>
    public bool Enabled { get; set; } = true;

    internal bool IsLive => Enabled && !Object.DestroyPending && !Object.IsDestroyed && Object.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsTick() { }
    protected internal virtual void OnTriggerEnter(SceneObject other) { }
    protected internal virtual void OnTriggerExit(SceneObject other) { }
    protected internal virtual void OnCollisionEnter(SceneObject other) { }

    /// <summary>The game is closing (window closed, quit, end of a headless run).</summary>
    protected internal virtual void OnQuit() { }

    public SceneObject Instantiate(SceneObject template, Vector3 position) => Scene.Instantiate(template, position);
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation) => Scene.Instantiate(template, position, rotation);
    public void Destroy(SceneObject target) => Scene.Destroy(target);
    public void Destroy(SceneObject target, float delaySeconds) => Scene.Destroy(target, delaySeconds);
    public SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);
    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();

    internal override void OnCopied()
    {
        Created = false;
        Started = false;
        StartQueued = false;
    }
}
