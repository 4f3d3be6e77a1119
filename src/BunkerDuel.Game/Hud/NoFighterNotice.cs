using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Hud;

/// <summary>
/// A battle with no fighter switched on in the armory: the aircraft stock says so instead of showing icons for aircraft
/// that will never fly, the aircraft's controls stand disabled, saying why, and no spawn marker promises a fighter.
/// </summary>
public sealed class NoFighterNotice : Behaviour
{
    public const string ControlLabel = "No fighter";

    /// <summary>The row of the aircraft stock's icons, put away as a whole.</summary>
    public SceneObject? Icons;
    public SceneObject? Notice;
    public SceneObject? SpawnMarker;

    /// <summary>Up, down, the launches and the bomb.</summary>
    public Button[] Controls = [];
    public TanksDataSaving? Store;

    protected override void OnStart()
    {
        bool none = WeaponActivationCheckingManagement.ActiveFighter(Store) < 0;
        Notice?.SetActive(none);
        Icons?.SetActive(!none);
        if (!none) return;
        SpawnMarker?.SetActive(false);
        foreach (var control in Controls)
        {
            control.Interactable = false;
            if (control.GetComponent<StockButtonLabel>() is { } count) count.Enabled = false;
            if (control.VirtualButton is not (VirtualButtonNames.A_Up or VirtualButtonNames.A_Down)) control.Label = ControlLabel;
        }
    }
}
