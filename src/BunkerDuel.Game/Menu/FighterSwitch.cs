using BunkerDuel.Engine;
using BunkerDuel.Game.Armory;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Menu;

/// <summary>
/// The fighters' battle switches on the armory's cards. One fighter flies at a time, so switching one on switches the
/// others off, Fighter 1's too; and switching off the last one asks first, since a battle without a fighter has no
/// aircraft at all.
/// </summary>
public sealed class FighterSwitch : Behaviour
{
    /// <summary>In the order the deployment picks them: the first one switched on flies.</summary>
    internal static readonly StoreWeapon[] Fighters = [StoreWeapons.FA1, StoreWeapons.FA2, StoreWeapons.FA3];

    public WeaponActivationManagement? Activation;
    public TanksDataSaving? Store;

    /// <summary>"No aircraft will fly in battle": switch off anyway, or keep it on.</summary>
    public SceneObject? LastFighterDialog;

    private string? waiting;

    /// <summary>The name of the fighter that flies in place of <paramref name="fighter"/>, if both are switched on.</summary>
    internal static string? FliesInstead(string fighter, TanksDataSaving store)
    {
        if (Array.Find(Fighters, f => f.Name == fighter) is not { } self || !self.ActiveInGame(store)) return null;
        foreach (var f in Fighters)
        {
            if (f.Name == fighter) return null;
            if (f.ActiveInGame(store)) return "Fighter " + (Array.IndexOf(Fighters, f) + 1);
        }
        return null;
    }

    public void SwitchOn(string fighter)
    {
        if (Activation is null || Store is not { } store) return;
        if (fighter != StoreWeapons.FA1.Name)
        {
            Activation.ActivateFunction(fighter + "Active");
            return;
        }
        // "FA1Active" alone would leave the other fighter on as well; switching that one off falls back on Fighter 1.
        bool handedOver = false;
        foreach (var other in Fighters.Skip(1).Where(f => f.ActiveInGame(store)))
        {
            Activation.ActivateFunction(other.Name + "NotActive");
            handedOver = true;
        }
        if (!handedOver) Activation.ActivateFunction(fighter + "Active");
    }

    public void SwitchOff(string fighter)
    {
        if (Activation is null || Store is not { } store) return;
        string condition = fighter + "NotActive";
        if (WeaponActivationManagement.AnyActiveAfter(condition, Fighters, store) || LastFighterDialog is null)
        {
            Activation.ActivateFunction(condition);
            return;
        }
        waiting = condition;
        LastFighterDialog.SetActive(true);
    }

    public void SwitchOffAnyway()
    {
        if (waiting is { } condition) Activation?.ActivateFunction(condition);
        KeepOn();
    }

    public void KeepOn()
    {
        waiting = null;
        LastFighterDialog?.SetActive(false);
    }
}
