using BunkerDuel.Game.Tests.Progress;

namespace BunkerDuel.Game.Tests.Scenes.MainMenu;

[Collection(OneGameAtATime.Name)]
public sealed class MainMenuLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutCheck.Windows), MemberType = typeof(LayoutCheck))]
    public void Every_screen_and_dialog_keeps_its_widgets_inside_their_boxes_and_its_texts_apart(int width, int height)
    {
        using var menu = new MenuGame();
        menu.Wait();
        LayoutCheck.Check(menu.Scene, width, height, "main menu");
        menu.Click("ResetButton");
        LayoutCheck.Check(menu.Scene, width, height, "reset dialog");
        menu.Click("ResetCancel");

        menu.Click("ArmoryButton");
        foreach (var tab in new[] { "Tanks", "Cannons", "Aircraft", "Air defense", "Missiles", "Bunker" })
        {
            menu.Click("Tab" + tab);
            LayoutCheck.Check(menu.Scene, width, height, tab);
        }
        menu.Find("FinalTransactionPanel").SetActive(true);
        menu.Find("NotEnoughMoneyPanel").SetActive(true);
        LayoutCheck.Check(menu.Scene, width, height, "dialogs");
    }
}
