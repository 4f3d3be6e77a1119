using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Air.StrikeConsole;

namespace BunkerDuel.Game.Hud;

/// <summary>Shows on the strike console's button how many seconds the console still reloads after a launch.</summary>
public sealed class ReloadButtonLabel : Behaviour
{
    public string Caption = "";
    public Launcher? Launcher;

    private Button? button;
    private int shown = -1;

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnFrame()
    {
        if (button is null || Launcher is null || Launcher.ReloadSecondsLeft == shown) return;
        shown = Launcher.ReloadSecondsLeft;
        button.Label = shown > 0 ? Caption + " " + Launcher.SecondsText(shown) : Caption;
    }
}
