using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Scenes;

/// <summary>The scenes' layout rule: every shown widget inside its parent's box (or the screen), no two texts or buttons of one box overlapping.</summary>
internal static class LayoutCheck
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    public static void Check(Scene scene, int width, int height, string screen)
    {
        var widgets = scene.Objects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Widget>()).OfType<Widget>().ToList();
        var screenRect = new UiRect(0, 0, width, height);
        foreach (var w in widgets)
        {
            var rect = UiLayout.RectOf(w, width, height);
            var outer = w.ParentWidget is { } p ? UiLayout.RectOf(p, width, height) : screenRect;
            Assert.True(outer.Encloses(rect), $"{screen}: {w.Object.Name} {rect} leaves {outer}");
        }
        // Texts and buttons that share a box must not cover each other.
        var texts = widgets.Where(w => w is Text { Value.Length: > 0 } or Button).ToList();
        foreach (var a in texts)
            foreach (var b in texts)
            {
                if (ReferenceEquals(a, b) || a.ParentWidget != b.ParentWidget) continue;
                Assert.False(UiLayout.RectOf(a, width, height).Overlaps(UiLayout.RectOf(b, width, height)),
                    $"{screen}: {a.Object.Name} overlaps {b.Object.Name}");
            }
    }
}
