/*
 * Checks that UiPath.Of names a button by the object names from its root down, and that
 * UiPath.Find leads from that text back to the same button. Among siblings or roots sharing a
 * name, the first has no suffix and the next gets #1.
 */
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests.UI;

public sealed class UiPathTests
{
    [Fact]
    public void A_button_is_found_again_by_its_path_even_among_siblings_and_roots_of_the_same_name()
    {
        var buttons = new List<Button>();
        var game = TestGames.Start(scene =>
        {
            scene.CreateObject("Canvas");
            var canvas = scene.CreateObject("Canvas");
            var panel = canvas.CreateChild("Panel");
            buttons.Add(panel.CreateChild("Buy").AddComponent<Button>());
            // The spacer shows that the suffix counts namesakes only: the second Buy is the third
            // child, yet becomes Buy#1.
            panel.CreateChild("Spacer");
            buttons.Add(panel.CreateChild("Buy").AddComponent<Button>());
            buttons.Add(scene.CreateObject("Pause").AddComponent<Button>());
        });

        var paths = buttons.Select(b => UiPath.Of(b.Object)).ToList();

        Assert.Equal(["Canvas#1/Panel/Buy", "Canvas#1/Panel/Buy#1", "Pause"], paths);
        Assert.Equal(buttons, paths.Select(p => UiPath.Find(game.Current(), p)));
    }

    [Theory]
    [InlineData("Canvas/Panel/Buy")]
    [InlineData("Canvas#1/Panel/Buy#2")]
    [InlineData("Canvas#1/Panel/Spacer")] // there, but no button
    [InlineData("")]
    public void A_path_that_leads_to_no_button_finds_none(string path)
    {
        var game = TestGames.Start(scene =>
        {
            // This empty first Canvas takes the bare name, so "Canvas/Panel/Buy" leads into it and
            // finds no Panel.
            scene.CreateObject("Canvas");
            var panel = scene.CreateObject("Canvas").CreateChild("Panel");
            panel.CreateChild("Buy").AddComponent<Button>();
            panel.CreateChild("Spacer");
        });

        Assert.Null(UiPath.Find(game.Current(), path));
    }
}
