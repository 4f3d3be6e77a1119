using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.MainMenu;

[Collection(ProgressStaticsCollection.Name)]
public sealed class MainMenuLayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screen_and_dialog_keeps_its_widgets_inside_their_boxes_and_its_texts_apart(int width, int height)
    {
        using var menu = new MenuGame();
        menu.Wait();
        Check(menu.Scene, width, height, "main menu");
        menu.Click("ResetButton");
        Check(menu.Scene, width, height, "reset dialog");
        menu.Click("ResetCancel");

        menu.Click("ArmoryButton");
        foreach (var tab in new[] { "Tanks", "Cannons", "Aircraft", "Air defense", "Missiles", "Bunker" })
        {
            menu.Click("Tab" + tab);
            Check(menu.Scene, width, height, tab);
        }
        menu.Find("FinalTransactionPanel").SetActive(true);
        menu.Find("NotEnoughMoneyPanel").SetActive(true);
        Check(menu.Scene, width, height, "dialogs");
    }

    private static void Check(Scene scene, int width, int height, string screen)
    {
        var widgets = scene.Objects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Widget>()).OfType<Widget>().ToList();
        var screenRect = new UiRect(0, 0, width, height);
        foreach (var w in widgets)
        {
            var rect = UiLayout.RectOf(w, width, height);
            var outer = w.ParentWidget is { } p ? UiLayout.RectOf(p, width, height) : screenRect;
            Assert.True(outer.Encloses(rect), $"{screen}: {w.Object.Name} {rect} leaves {outer}");
        }
        var texts = widgets.OfType<Text>().Where(t => t.Value.Length > 0).ToList();
        foreach (var a in texts)
            foreach (var b in texts)
            {
                if (ReferenceEquals(a, b) || a.ParentWidget != b.ParentWidget) continue;
                Assert.False(UiLayout.RectOf(a, width, height).Overlaps(UiLayout.RectOf(b, width, height)),
                    $"{screen}: {a.Object.Name} overlaps {b.Object.Name}");
            }
    }
}
