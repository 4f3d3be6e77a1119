using BunkerDuel.Engine;

namespace BunkerDuel.Game.Hud;

/// <summary>
/// Opens and closes a panel from its button or its key, while the battle runs; it closes the panel when one of the
/// panels it gives way to opens.
/// </summary>
public sealed class PanelToggle : Behaviour
{
    public SceneObject? Panel;
    public string VirtualButton = "";
    public SceneObject?[] GivesWayTo = [];

    public bool IsOpen => Panel is { ActiveSelf: true };

    protected override void OnFrame()
    {
        if (IsOpen && GivesWay()) Close();
        if (VirtualButton.Length > 0 && Game.Buttons.GetButtonDown(VirtualButton)) Toggle();
    }

    public void Toggle()
    {
        if (Panel is null) return;
        Panel.SetActive(!Panel.ActiveSelf && !Time.IsStopped && !GivesWay());
    }

    public void Close() => Panel?.SetActive(false);

    private bool GivesWay()
    {
        foreach (var other in GivesWayTo)
            if (other is { ActiveSelf: true }) return true;
        return false;
    }
}
