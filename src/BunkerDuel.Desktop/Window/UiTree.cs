using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Desktop.Window;

/// <summary>
/// The shown widgets of a scene in drawing order, laid out for a window size: top-level widgets by sort order,
/// then creation order, each followed by the widgets under it, parents first.
/// </summary>
internal static class UiTree
{
    public static List<PlacedWidget> Layout(Scene scene, float width, float height)
    {
        var shown = new HashSet<Widget>();
        var roots = new List<(Widget Widget, int Index)>();
        foreach (var widget in scene.FindObjectsOfType<Widget>())
        {
            shown.Add(widget);
            if (widget.ParentWidget is null) roots.Add((widget, roots.Count));
        }
        roots.Sort((a, b) => a.Widget.SortOrder != b.Widget.SortOrder ? a.Widget.SortOrder.CompareTo(b.Widget.SortOrder) : a.Index.CompareTo(b.Index));

        var placed = new List<PlacedWidget>(shown.Count);
        var screen = new UiRect(0, 0, width, height);
        float scale = UiLayout.Scale(width, height);
        var visited = new HashSet<SceneObject>();
        foreach (var (root, _) in roots)
            if (visited.Add(root.Object)) Add(root.Object, screen, scale, shown, visited, placed);
        return placed;
    }

    private static void Add(SceneObject o, UiRect outer, float scale, HashSet<Widget> shown, HashSet<SceneObject> visited, List<PlacedWidget> into)
    {
        // Children hang from the object's first widget, as ParentWidget has it.
        UiRect? inner = null;
        foreach (var widget in o.GetComponents<Widget>())
        {
            if (!shown.Contains(widget)) continue;
            var rect = UiLayout.Place(widget.Anchor, widget.Offset.X, widget.Offset.Y, widget.Size.X, widget.Size.Y, outer, scale);
            into.Add(new PlacedWidget(widget, rect));
            inner ??= rect;
        }
        foreach (var child in o.Transform.Children)
            if (visited.Add(child.Object)) Add(child.Object, inner ?? outer, scale, shown, visited, into);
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
