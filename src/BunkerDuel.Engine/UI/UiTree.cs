using BunkerDuel.Engine;

namespace BunkerDuel.Engine.UI;

/// <summary>
/// The shown widgets of a scene in drawing order, laid out for a window size: top-level widgets by sort order,
/// then creation order, each followed by the widgets under it, parents first. One tree is laid out again every
/// frame into the same collections, so a steady frame allocates nothing.
/// </summary>
public sealed class UiTree
{
    private readonly List<Widget> found = new();
    private readonly HashSet<Widget> shown = new();
    private readonly List<(Widget Widget, int Index)> roots = new();
    private readonly HashSet<SceneObject> visited = new();
    private readonly List<PlacedWidget> placed = new();
    private readonly List<int> rootOrders = new();

    /// <summary>The last layout; it stays as it is until the next <see cref="Layout"/>.</summary>
    public IReadOnlyList<PlacedWidget> Placed => placed;

    /// <summary>Lays the scene out again, or empties the layout when there is no scene.</summary>
    public IReadOnlyList<PlacedWidget> Layout(Scene? scene, float width, float height)
    {
        placed.Clear();
        rootOrders.Clear();
        shown.Clear();
        roots.Clear();
        visited.Clear();
        if (scene is null) return placed;

        scene.FindObjectsOfType(found);
        for (int i = 0; i < found.Count; i++)
        {
            var widget = found[i];
            shown.Add(widget);
            if (widget.ParentWidget is null) roots.Add((widget, roots.Count));
        }
        found.Clear();
        roots.Sort(static (a, b) => a.Widget.SortOrder != b.Widget.SortOrder ? a.Widget.SortOrder.CompareTo(b.Widget.SortOrder) : a.Index.CompareTo(b.Index));

        var screen = new UiRect(0, 0, width, height);
        float scale = UiLayout.Scale(width, height);
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i].Widget.Object;
            if (visited.Add(root)) Add(root, screen, scale, roots[i].Widget.SortOrder);
        }
        return placed;
    }

    /// <summary>How many of the placed widgets, from the first, hang from top-level widgets sorted below this order.</summary>
    public int CountBelow(int sortOrder)
    {
        int n = 0;
        while (n < rootOrders.Count && rootOrders[n] < sortOrder) n++;
        return n;
    }

    private void Add(SceneObject o, UiRect outer, float scale, int rootOrder)
    {
        // Children hang from the object's first widget, as ParentWidget has it.
        var hangFrom = Widget.FirstOn(o);
        UiRect? inner = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget widget || !shown.Contains(widget)) continue;
            var rect = UiLayout.Place(widget, outer, scale);
            placed.Add(new PlacedWidget(widget, rect));
            rootOrders.Add(rootOrder);
            if (widget == hangFrom) inner = rect;
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (visited.Add(child)) Add(child, inner ?? outer, scale, rootOrder);
        }
    }

    /// <summary>
    /// The button that takes the pointer at this point: the top-most button there, unless a visible panel
    /// drawn above it covers the point (a panel takes the pointer and does nothing with it). Buttons that are
    /// not interactable still take the pointer; their clicks go nowhere.
    /// </summary>
    public static Button? ButtonAt(IReadOnlyList<PlacedWidget> placed, float x, float y)
    {
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            var (widget, rect) = placed[i];
            if (!rect.Contains(x, y)) continue;
            if (widget is Button button) return button;
            if (widget is Panel panel && panel.Colour.A > 0) return null;
        }
        return null;
    }
}
