using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Hud;

/// <summary>Presses its button when a virtual button goes down, as long as the button could be clicked now.</summary>
public sealed class ShortcutKey : Behaviour
{
    public string VirtualButton = "";

    private Button? button;

    protected override void OnStart() => button = GetComponent<Button>();

    protected override void OnFrame()
    {
        if (button is not null && Game.Buttons.GetButtonDown(VirtualButton)) button.Click();
    }
}
