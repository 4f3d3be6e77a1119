/*
 * Tests how UiTree turns a scene's widgets into an ordered list of placed rectangles, and how that
 * list decides which button the pointer hits. Each test builds a scene with the Add helper, lays
 * it out for a given window size and checks names, rectangles or the button found. The list is in
 * drawing order, so a later widget lies above an earlier one. Sizes are given for a window 720
 * high and grow with its height, so at 720 the numbers are plain pixels.
 */
using System.Numerics;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests.UI;

public sealed class UiTreeTests
{
    /// <summary>
    /// Sets the full placement in one call and returns the widget, so a test can change one more
    /// property on the same line.
    /// </summary>
    private static T Add<T>(SceneObject o, Anchor anchor, Vector2 offset, Vector2 size, int sortOrder = 0) where T : Widget, new()
    {
        var w = o.AddComponent<T>();
        w.Anchor = anchor;
        w.Offset = offset;
        w.Size = size;
        w.SortOrder = sortOrder;
        return w;
    }

    [Fact]
    public void Draws_top_level_widgets_by_sort_order_then_creation_each_followed_by_its_children()
    {
        var game = TestGames.Start(scene =>
        {
            var late = scene.CreateObject("Late");
            // Created first but with the highest sort order, so it has to come last.
            Add<Panel>(late, Anchor.Centre, default, new(10, 10), sortOrder: 5);
            var first = scene.CreateObject("First");
            Add<Panel>(first, Anchor.Centre, default, new(10, 10));
            var second = scene.CreateObject("Second");
            Add<Text>(second, Anchor.Centre, default, new(10, 10));
            var child = first.CreateChild("FirstChild");
            Add<Button>(child, Anchor.Centre, default, new(5, 5));
            // Plain has no widget and yields no entry, but the search goes on through it to
            // Grandchild.
            var grandchild = child.CreateChild("Plain").CreateChild("Grandchild");
            Add<Image>(grandchild, Anchor.Centre, default, new(2, 2));
            var hidden = scene.CreateObject("Hidden");
            Add<Button>(hidden, Anchor.Centre, default, new(10, 10));
            // Being inactive keeps the object out of the list altogether.
            hidden.SetActive(false);
        });

        var names = new UiTree().Layout(game.Scene!, 1280, 720).Select(p => p.Widget.Object.Name);

        Assert.Equal(["First", "FirstChild", "Grandchild", "Second", "Late"], names);
    }

    [Fact]
    public void Lays_children_out_inside_the_first_widget_of_the_nearest_object_above_them_that_has_one_scaled_with_the_window_height()
    {
        Widget? inner = null;
        var game = TestGames.Start(scene =>
        {
            var bar = scene.CreateObject("Bar");
            Add<Panel>(bar, Anchor.TopRight, new(-20, 10), new(400, 60));
            // A second widget on the same object, its caption say: children hang from the first.
            Add<Text>(bar, Anchor.BottomLeft, default, new(50, 20));
            var holder = bar.CreateChild("NoWidget");
            inner = Add<Button>(holder.CreateChild("Inner"), Anchor.Left, new(10, 0), new(100, 40));
        });

        // 1440 lines: everything twice its design size.
        var placed = new UiTree().Layout(game.Scene!, 3000, 1440).Single(p => p.Widget == inner);

        // The scale is 1440 / 720 = 2. Bar is 800 by 120 with its left edge at 3000 - 40 - 800 =
        // 2160 and its top at 20. The button starts 20 further in, at 2180, and is centred on the
        // bar's middle line: 20 + 60 - 40 = 40.
        Assert.Equal(new UiRect(3000 - 40 - 800 + 20, 20 + 60 - 40, 200, 80), placed.Rect);
        // Working out one widget alone must give the same rectangle as laying out the whole tree.
        Assert.Equal(placed.Rect, UiLayout.RectOf(inner!, 3000, 1440));
    }

    [Fact]
    public void A_tree_laid_out_again_shows_only_what_is_there_now()
    {
        SceneObject? menu = null;
        var game = TestGames.Start(scene =>
        {
            menu = scene.CreateObject("Menu");
            Add<Panel>(menu, Anchor.Centre, default, new(100, 100));
            Add<Button>(menu.CreateChild("Play"), Anchor.Top, default, new(50, 20));
            Add<Text>(scene.CreateObject("Title"), Anchor.Top, default, new(200, 40));
        });
        var tree = new UiTree();
        // Fills the tree with all three widgets, so that anything left over would show in the next
        // layout.
        tree.Layout(game.Scene!, 1280, 720);

        // Switching off the parent also takes Play out of the layout.
        menu!.SetActive(false);
        var names = tree.Layout(game.Scene!, 1280, 720).Select(p => p.Widget.Object.Name).ToList();
        Assert.Equal(["Title"], names);
        // Layout hands out the tree's own list and fills it again on each call, so a result that
        // must outlive the next call has to be copied.
        Assert.Same(tree.Placed, tree.Layout(game.Scene!, 1280, 720));

        menu.SetActive(true);
        Assert.Equal(["Menu", "Play", "Title"], tree.Layout(game.Scene!, 1280, 720).Select(p => p.Widget.Object.Name));
        Assert.Empty(tree.Layout(null, 1280, 720));
    }

    public static TheoryData<float, float, string?> Pointer => new()
    {
        { 15, 15, "Top" },        // the later of two overlapping buttons
        { 5, 5, "Bottom" },       // only the lower one is there
        { 45, 45, null },         // a visible panel above covers the button under it
        { 75, 75, "UnderGlass" }, // a fully transparent panel does not
        { 95, 95, "Locked" },     // a disabled button still takes the pointer
        { 500, 500, null },       // nothing there
    };

    [Theory]
    [MemberData(nameof(Pointer))]
    public void The_pointer_goes_to_the_top_most_button_unless_a_panel_covers_it(float x, float y, string? expected)
    {
        var game = TestGames.Start(scene =>
        {
            // Bottom covers 0 to 20 and Top 10 to 30 both ways, so the point 15, 15 lies in both
            // while 5, 5 lies in Bottom alone.
            Add<Button>(scene.CreateObject("Bottom"), Anchor.TopLeft, new(0, 0), new(20, 20));
            Add<Button>(scene.CreateObject("Top"), Anchor.TopLeft, new(10, 10), new(20, 20));
            Add<Button>(scene.CreateObject("Covered"), Anchor.TopLeft, new(40, 40), new(10, 10));
            Add<Panel>(scene.CreateObject("Cover"), Anchor.TopLeft, new(35, 35), new(20, 20));
            Add<Button>(scene.CreateObject("UnderGlass"), Anchor.TopLeft, new(70, 70), new(10, 10));
            // Glass lies over its button just as Cover does over Covered; the transparent colour
            // is what lets the pointer through.
            Add<Panel>(scene.CreateObject("Glass"), Anchor.TopLeft, new(65, 65), new(20, 20)).Colour = Colour.Transparent;
            Add<Button>(scene.CreateObject("Locked"), Anchor.TopLeft, new(90, 90), new(10, 10)).Interactable = false;
        });

        var placed = new UiTree().Layout(game.Scene!, 1280, 720);

        Assert.Equal(expected, UiTree.ButtonAt(placed, x, y)?.Object.Name);
    }
}
