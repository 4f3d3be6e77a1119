using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Tests.Progress;
using BunkerDuel.Game.Tests.Scenes;

namespace BunkerDuel.Game.Tests.Menu;

public sealed class StatReadoutTests
{
    [Fact]
    public void The_number_beside_a_bar_follows_the_bar()
    {
        using var menu = new MenuGame();
        menu.Store.ZAzuz = 10000;
        menu.Click("ArmoryButton");
        Assert.Equal(["10", "0.94"], new[] { "Tank1HealthValue", "Tank1SpeedValue" }.Select(n => menu.Get<Text>(n).Value));

        menu.Click("Tank1UpgradeButton");
        menu.Click("FinalTransactionPanelConfirm");

        Assert.Equal(["20", "1.88"], new[] { "Tank1HealthValue", "Tank1SpeedValue" }.Select(n => menu.Get<Text>(n).Value));
    }
}
