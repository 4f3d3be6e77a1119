using System.Numerics;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Engine;

/// <summary>
/// The objects of one loaded scene and the order in which their hooks run. Objects are kept in creation
/// order; hooks and ticks follow it.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<SceneObject> destroyNow = new();
    private readonly List<(SceneObject Target, double Due)> destroyLater = new();
    private readonly Stack<List<SceneObject>> spareLists = new();
    private readonly TagIndex tagged = new();
    private readonly BehaviourIndex indexed = new();
    private long nextOrder;
    private bool unloaded;
    private double physicsAccumulator;

    internal Scene(Game game, string name, int buildIndex)
    {
        Game = game;
        Name = name;
        BuildIndex = buildIndex;
        Physics = new PhysicsWorld();
    }

    public Game Game { get; }
    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>True while the scene configuration is still creating objects: no hook runs yet.</summary>
    public bool IsBuilding { get; private set; } = true;

    internal PhysicsWorld Physics { get; }
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Objects in the scene, counting those destroyed this frame: they leave it at the frame's end.</summary>
    public int LiveObjectCount => objects.Count;

    /// <summary>Creates an empty object at the end of the creation order.</summary>
    public SceneObject CreateObject(string name)
    {
        var o = new SceneObject(name, this);
        Register(o);
        return o;
    }

    private void Register(SceneObject o)
    {
        o.Scene = this;
        o.Order = nextOrder++;
        objects.Add(o);
        tagged.Add(o);
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour b)
            {
                behaviours.Add(b);
                indexed.Add(b);
            }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            behaviours.Add(b);
            indexed.Add(b);
        }
        if (IsBuilding || !component.Object.ActiveInHierarchy) return;
        Game.EnterThisThread();
        component.OnAttachedToScene();
        if (component is Behaviour created)
        {
            Create(created);
            QueueStart(created);
        }
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position) =>
        Instantiate(template, position, template.Transform.LocalRotation);

    /// <summary>
    /// Copies a template (or any object) into this scene. Creation hooks of the copy run before this returns;
    /// start hooks run before the copy's first tick.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation)
    {
        // Builds run on loading threads; only the running scene's copies are counted, on the game's thread.
        long before = IsBuilding ? 0 : GC.GetAllocatedBytesForCurrentThread();
        var copy = TemplateCopier.Copy(template);
        var all = new List<SceneObject>();
        copy.CollectSelfAndDescendants(all);
        foreach (var o in all) Register(o);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        if (IsBuilding) return copy;
        Game.EnterThisThread();
        Enter(all);
        Game.CopiedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        return copy;
    }

    /// <summary>Ends the build: every creation hook in creation order, then every start is queued.</summary>
    internal void Begin()
    {
        IsBuilding = false;
        Enter(objects.ToList());
    }

    private void Enter(List<SceneObject> entering)
    {
        foreach (var o in entering)
        {
            if (!o.ActiveInHierarchy) continue;
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++) cs[i].OnAttachedToScene();
        }
        CreateAndQueue(entering);
    }

    // Creation hooks in order, then their starts queued; an object a hook switched off is left for its activation.
    // Behaviours created earlier but never started (an object kept from the last scene) are queued too. Components
    // a hook adds are created by AddComponent itself, so each object's list is walked only as far as it was.
    private void CreateAndQueue(List<SceneObject> objectsInOrder)
    {
        foreach (var o in objectsInOrder)
        {
            var cs = o.Components;
            int count = cs.Count;
            for (int i = 0; i < count && o.ActiveInHierarchy; i++)
                if (cs[i] is Behaviour b) Create(b);
        }
        foreach (var o in objectsInOrder)
        {
            if (!o.ActiveInHierarchy) continue;
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Behaviour { Created: true } b) QueueStart(b);
        }
    }

    private static void Create(Behaviour b)
    {
        if (b.Created || b.Object.DestroyPending) return;
        b.Created = true;
        b.OnCreate();
    }

    private void QueueStart(Behaviour b)
    {
        if (b.Started || b.StartQueued || b.Object.DestroyPending) return;
        b.StartQueued = true;
        pendingStarts.Add(b);
    }

    internal void OnActiveChanged(SceneObject root)
    {
        if (IsBuilding) return;
        Game.EnterThisThread();
        // Pooled objects switch on and off every frame; hooks may switch others inside, hence a stack of lists.
        var changed = spareLists.Count > 0 ? spareLists.Pop() : new List<SceneObject>();
        CollectSwitched(root, changed);
        bool active = root.ActiveInHierarchy;
        foreach (var o in changed)
        {
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++) cs[i].OnActiveChanged(active);
        }
        if (active) CreateAndQueue(changed);
        changed.Clear();
        spareLists.Push(changed);
    }

    // The root and every descendant whose own flag lets the root's change through.
    private static void CollectSwitched(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Object.ActiveSelf) CollectSwitched(children[i].Object, into);
    }

    public void Destroy(SceneObject target)
    {
        if (target.Scene != this || target.DestroyPending) return;
        MarkDestroyPending(target);
        destroyNow.Add(target);
    }

    private static void MarkDestroyPending(SceneObject o)
    {
        o.DestroyPending = true;
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroyPending(children[i].Object);
    }

    /// <summary>Destroys the object once this many seconds of scaled time have passed.</summary>
    public void Destroy(SceneObject target, float delaySeconds)
    {
        if (target.Scene != this || target.DestroyPending) return;
        if (delaySeconds <= 0) { Destroy(target); return; }
        destroyLater.Add((target, Game.Time.Time + delaySeconds));
    }

    /// <summary>The first active object with this tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var withTag = tagged.Of(tag);
        for (int i = 0; i < withTag.Count; i++)
        {
            var o = withTag[i];
            if (!o.DestroyPending && !o.IsDestroyed && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    internal void OnTagChanged(SceneObject o, string old)
    {
        if (o.IsDestroyed) return;
        tagged.Remove(o, old);
        tagged.Add(o);
    }

    /// <summary>The first component of this type on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        if (IsBehaviourType<T>())
        {
            Behaviour? first = null;
            foreach (var list in indexed.Of(typeof(T)))
                for (int i = 0; i < list.Count; i++)
                {
                    var b = list[i];
                    if (!Findable(b.Object)) continue;
                    if (first is null || Before(b, first)) first = b;
                    break;
                }
            return first as T;
        }
        foreach (var o in objects)
        {
            if (!Findable(o)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Every component of this type on an active object, in creation order, taken at the call: a loop over it may
    /// instantiate and destroy freely.
    /// </summary>
    public T[] FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found);
        return found.ToArray();
    }

    /// <summary>
    /// Clears the list and fills it with what <see cref="FindObjectsOfType{T}()"/> gives, in the same order, without
    /// allocating once the list has grown large enough: for code that looks every frame. The list is filled at the
    /// call, so it too may be looped over while objects are made and destroyed. A behaviour type is found from the
    /// scene's index of behaviours by type, so the search costs what the type has in the scene, not the whole scene.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        if (IsBehaviourType<T>())
        {
            Merge(indexed.Of(typeof(T)), results);
            return;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!Findable(o)) continue;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is T c) results.Add(c);
        }
    }

    // Interfaces may be worn by plain components too, so only behaviour classes go by the index.
    private static bool IsBehaviourType<T>() => BehaviourType<T>.Is;

    private static class BehaviourType<T>
    {
        public static readonly bool Is = typeof(Behaviour).IsAssignableFrom(typeof(T));
    }

    private static bool Findable(SceneObject o) => !o.DestroyPending && o.ActiveInHierarchy;

    // Creation order: the object's, then the component's place on it.
    private static bool Before(Behaviour a, Behaviour b)
    {
        long x = a.Object.Order, y = b.Object.Order;
        if (x != y) return x < y;
        var components = a.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] == a) return true;
            if (components[i] == b) return false;
        }
        return false;
    }

    // The types' lists are each in creation order: taken together by always taking the earliest head.
    private static void Merge<T>(List<Behaviour>[] lists, List<T> results) where T : class
    {
        if (lists.Length == 1)
        {
            var only = lists[0];
            for (int i = 0; i < only.Count; i++)
                if (Findable(only[i].Object)) results.Add((only[i] as T)!);
            return;
        }
        Span<int> next = lists.Length <= 64 ? stackalloc int[lists.Length] : new int[lists.Length];
        next.Clear();
        while (true)
        {
            int from = -1;
            for (int l = 0; l < lists.Length; l++)
            {
                if (next[l] >= lists[l].Count) continue;
                if (from < 0 || Before(lists[l][next[l]], lists[from][next[from]])) from = l;
            }
            if (from < 0) return;
            var b = lists[from][next[from]++];
            if (Findable(b.Object)) results.Add((b as T)!);
        }
    }

    /// <summary>
    /// One frame: starts; physics ticks (each: starts, physics hooks, the step, starts, the step's contacts); starts;
    /// frame ticks; then the destruction that fell due.
    /// </summary>
    internal void RunFrame()
    {
        RunPendingStarts();
        physicsAccumulator += Game.Time.DeltaTime;
        // A hook that loads another scene at once ends this scene's frame where it stands.
        while (physicsAccumulator >= GameClock.PhysicsStep - 1e-9 && !unloaded)
        {
            physicsAccumulator -= GameClock.PhysicsStep;
            RunPendingStarts();
            Game.Time.EnterPhysicsTick();
            // Behaviours added during the tick wait for their start.
            int count = behaviours.Count;
            for (int i = 0; i < count && !unloaded; i++)
            {
                var b = behaviours[i];
                if (b.Started && b.IsLive) b.OnPhysicsTick();
            }
            if (!unloaded)
            {
                Physics.Step(GameClock.PhysicsStep);
                // What the tick's hooks made is in the world already and may be in this step's contacts: it starts
                // before it is told of them.
                RunPendingStarts();
                if (!unloaded) Physics.DispatchContacts();
            }
            Game.Time.LeavePhysicsTick();
        }
        if (unloaded) return;
        RunPendingStarts();
        int n = behaviours.Count;
        for (int i = 0; i < n && !unloaded; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsLive) b.OnFrame();
        }
        if (!unloaded) EndFrame();
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (b.Started || b.Object.IsDestroyed) continue;
            if (!b.Object.ActiveInHierarchy || b.Object.DestroyPending)
            {
                b.StartQueued = false;
                continue;
            }
            b.Started = true;
            b.OnStart();
        }
        pendingStarts.Clear();
    }

    private void EndFrame()
    {
        double now = Game.Time.Time;
        for (int i = destroyLater.Count - 1; i >= 0; i--)
        {
            if (destroyLater[i].Due > now) continue;
            Destroy(destroyLater[i].Target);
            destroyLater.RemoveAt(i);
        }
        if (destroyNow.Count == 0) return;
        foreach (var root in destroyNow)
        {
            root.Transform.SetParent(null, keepWorld: false);
            RemoveAll(root);
        }
        destroyNow.Clear();
        objects.RemoveAll(o => o.IsDestroyed);
        behaviours.RemoveAll(b => b.Object.IsDestroyed);
        tagged.Sweep();
        indexed.Sweep();
    }

    private void Remove(SceneObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++) cs[i].OnRemoved();
        o.IsDestroyed = true;
        tagged.Destroyed(o);
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour b) indexed.Destroyed(b);
    }

    // The object and its descendants, parents first.
    private void RemoveAll(SceneObject o)
    {
        Remove(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) RemoveAll(children[i].Object);
    }

    /// <summary>Moves objects that survive scene changes into the next scene, ahead of its own objects.</summary>
    internal void TransferSurvivors(Scene next, IReadOnlyCollection<SceneObject> survivors)
    {
        var moving = objects.Where(o => !o.IsDestroyed && !o.DestroyPending && survivors.Contains(Root(o))).ToList();
        foreach (var o in moving)
            foreach (var c in o.Components)
            {
                c.OnMovingToAnotherScene();
                // This scene's start queue goes with it; the next scene queues what has not started.
                if (c is Behaviour b) b.StartQueued = false;
            }
        objects.RemoveAll(moving.Contains);
        behaviours.RemoveAll(b => moving.Contains(b.Object));
        foreach (var o in moving)
        {
            tagged.Remove(o, o.Tag);
            foreach (var b in o.Components.OfType<Behaviour>()) indexed.Remove(b);
        }
        next.Adopt(moving);
    }

    // The newcomers join physics and the start queue when the scene begins, with its own objects.
    private void Adopt(List<SceneObject> moving)
    {
        objects.InsertRange(0, moving);
        behaviours.InsertRange(0, moving.SelectMany(o => o.Components.OfType<Behaviour>()));
        for (int i = 0; i < moving.Count; i++)
        {
            var o = moving[i];
            o.Scene = this;
            o.Order = i - moving.Count;
            tagged.Add(o);
            foreach (var b in o.Components.OfType<Behaviour>()) indexed.Add(b);
        }
    }

    internal void RunQuitHooks()
    {
        foreach (var b in behaviours.ToArray())
            if (b.Started && !b.Object.IsDestroyed && !b.Object.DestroyPending) b.OnQuit();
    }

    /// <summary>The scene is being replaced: everything in it is gone.</summary>
    internal void Unload()
    {
        unloaded = true;
        Physics.Dispose();
        foreach (var o in objects) Remove(o);
        objects.Clear();
        tagged.Clear();
        indexed.Clear();
        behaviours.Clear();
        pendingStarts.Clear();
        destroyNow.Clear();
        destroyLater.Clear();
    }

    private static SceneObject Root(SceneObject o)
    {
        while (o.Parent is not null) o = o.Parent;
        return o;
    }
}
