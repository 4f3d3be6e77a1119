using BunkerDuel.Engine;

namespace BunkerDuel.Game.Hud;

/// <summary>Opens and closes a panel from its button or its key, while the battle runs.</summary>
public sealed class PanelToggle : Behaviour
{
    public SceneObject? Panel;
    public string VirtualButton = "";

    protected override void OnFrame()
    {
        if (VirtualButton.Length > 0 && Game.Buttons.GetButtonDown(VirtualButton)) Toggle();
    }

    public void Toggle()
    {
        if (Panel is null) return;
        Panel.SetActive(!Panel.ActiveSelf && !Time.IsStopped);
    }
}
