using System.Numerics;

namespace BunkerDuel.Engine;

/// <summary>
/// A thing in a scene, or in a template when it belongs to no scene. Components give it behaviour,
/// physics, a look or a place in the UI.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private string tag = "";

    /// <summary>Creates a template object: it belongs to no scene until it is instantiated.</summary>
    public SceneObject(string name) : this(name, null) { }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value;
            Scene?.OnTagChanged(this, old);
        }
    }

    /// <summary>Its place in its scene's creation order (survivors of a scene change come before the next scene's own).</summary>
    internal long Order { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object lives in; null for template objects.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate => Scene is null;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and through every parent.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Object.activeSelf) return false;
            return true;
        }
    }

    public SceneObject? Parent => Transform.Parent?.Object;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (Scene is not null && wasActive != ActiveInHierarchy)
            Scene.OnActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.Object = this;
        components.Add(component);
        Scene?.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) yield return t;
    }

    /// <summary>Creates a child object in the same scene (or template).</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = Scene is null ? new SceneObject(name) : Scene.CreateObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>This object and every descendant, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var all = new List<SceneObject>();
        CollectSelfAndDescendants(all);
        return all;
    }

    /// <summary>Adds this object and every descendant to the list, parents first, in the order of <see cref="SelfAndDescendants"/>.</summary>
    internal void CollectSelfAndDescendants(List<SceneObject> into)
    {
        into.Add(this);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Object.CollectSelfAndDescendants(into);
    }

    public override string ToString() => Name;
}
