using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Hud;

/// <summary>Shows on a launch button how many of its missiles are left, and greys it out when there are none.</summary>
public sealed class StockButtonLabel : Behaviour
{
    public string Caption = "";
    public BattleInventory? Stock;

    private Button? button;
    private int shown = -1;

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnFrame()
    {
        if (button is null || Stock is null || Stock.Stock == shown) return;
        shown = Stock.Stock;
        button.Label = Caption + " x" + ReadableNumber.Of(Math.Max(shown, 0));
        button.Interactable = shown > 0;
    }
}
