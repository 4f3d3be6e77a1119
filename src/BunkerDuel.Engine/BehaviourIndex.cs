namespace BunkerDuel.Engine;

/// <summary>
/// A scene's behaviours by their own type, each type's list in creation order, so that a search for a type looks at the
/// behaviours of the types it matches rather than at every object of the scene.
/// </summary>
internal sealed class BehaviourIndex
{
    private readonly Dictionary<Type, List<Behaviour>> byType = new();
    // For each type searched for, the lists of the types it matches; forgotten whenever a new type comes in.
    private readonly Dictionary<Type, List<Behaviour>[]> matching = new();
    private readonly HashSet<Type> withDestroyed = new();

    public void Add(Behaviour b)
    {
        var type = b.GetType();
        if (!byType.TryGetValue(type, out var list))
        {
            byType[type] = list = new List<Behaviour>();
            matching.Clear();
        }
        // Mostly the newest object, so the place is found from the end; a later component of one object goes after.
        long order = b.Object.Order;
        int at = list.Count;
        while (at > 0 && list[at - 1].Object.Order > order) at--;
        list.Insert(at, b);
    }

    public void Remove(Behaviour b)
    {
        if (byType.TryGetValue(b.GetType(), out var list)) list.Remove(b);
    }

    /// <summary>The behaviour's object was destroyed: it leaves its type's list with the others at <see cref="Sweep"/>.</summary>
    public void Destroyed(Behaviour b) => withDestroyed.Add(b.GetType());

    public void Sweep()
    {
        if (withDestroyed.Count == 0) return;
        foreach (var type in withDestroyed)
            if (byType.TryGetValue(type, out var list)) list.RemoveAll(static b => b.Object.IsDestroyed);
        withDestroyed.Clear();
    }

    /// <summary>The lists of every behaviour type that is a <paramref name="type"/>.</summary>
    public List<Behaviour>[] Of(Type type)
    {
        if (!matching.TryGetValue(type, out var lists)) matching[type] = lists = Matching(type);
        return lists;
    }

    // Apart from the lookup, whose every call would otherwise pay for this one's closure.
    private List<Behaviour>[] Matching(Type type) =>
        byType.Where(pair => type.IsAssignableFrom(pair.Key)).Select(pair => pair.Value).ToArray();

    public void Clear()
    {
        byType.Clear();
        matching.Clear();
        withDestroyed.Clear();
    }
}
