namespace BunkerDuel.Engine;

/// <summary>
/// A scene's objects by tag, each tag's list in creation order, so that finding the first object of a tag looks at that
/// tag's objects alone rather than at the whole scene.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    private readonly HashSet<string> withDestroyed = new(StringComparer.Ordinal);

    public IReadOnlyList<SceneObject> Of(string tag) => byTag.TryGetValue(tag, out var list) ? list : [];

    public void Add(SceneObject o)
    {
        if (o.Tag.Length == 0) return;
        if (!byTag.TryGetValue(o.Tag, out var list)) byTag[o.Tag] = list = new List<SceneObject>();
        // Mostly the newest object, so the place is found from the end.
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > o.Order) at--;
        list.Insert(at, o);
    }

    public void Remove(SceneObject o, string tag)
    {
        if (tag.Length > 0 && byTag.TryGetValue(tag, out var list)) list.Remove(o);
    }

    /// <summary>The object was destroyed: it leaves its tag's list with the others at <see cref="Sweep"/>.</summary>
    public void Destroyed(SceneObject o)
    {
        if (o.Tag.Length > 0) withDestroyed.Add(o.Tag);
    }

    public void Sweep()
    {
        if (withDestroyed.Count == 0) return;
        foreach (var tag in withDestroyed)
            if (byTag.TryGetValue(tag, out var list)) list.RemoveAll(static o => o.IsDestroyed);
        withDestroyed.Clear();
    }

    public void Clear()
    {
        byTag.Clear();
        withDestroyed.Clear();
    }
}
