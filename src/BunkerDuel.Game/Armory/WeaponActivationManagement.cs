using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>
/// The switch that chooses which weapons fight: the inventory's buttons send a condition text and the matching
/// row's writes land in the store. Tanks and cannons only ever switch on; stations and missiles exclude each other.
/// </summary>
public sealed class WeaponActivationManagement : Behaviour
{
    private const string DefaultCaseWarning = "WeaponActivationManagement Default case is Called!";

    private static readonly Dictionary<string, (StoreFlag Flag, bool Value)[]> Conditions = new(StringComparer.Ordinal)
    {
        ["Tank1Active"] = [On(StoreWeapons.Tank1)],
        ["Tank2Active"] = [On(StoreWeapons.Tank2)],
        ["Tank3Active"] = [On(StoreWeapons.Tank3)],
        ["Tank4Active"] = [On(StoreWeapons.Tank4)],
        ["Cannon1Active"] = [On(StoreWeapons.Cannon1)],
        ["Cannon2Active"] = [On(StoreWeapons.Cannon2)],
        ["Cannon3Active"] = [On(StoreWeapons.Cannon3)],
        ["FA1Active"] = [On(StoreWeapons.FA1)],
        ["FA1NotActive"] = [Off(StoreWeapons.FA1)],
        ["FA2Active"] = [Off(StoreWeapons.FA1), On(StoreWeapons.FA2), Off(StoreWeapons.FA3)],
        ["FA2NotActive"] = [Off(StoreWeapons.FA2), On(StoreWeapons.FA1)],
        ["FA3Active"] = [Off(StoreWeapons.FA1), Off(StoreWeapons.FA2), On(StoreWeapons.FA3)],
        ["FA3NotActive"] = [Off(StoreWeapons.FA3), On(StoreWeapons.FA1)],
        ["ADSS1Active"] = [On(StoreWeapons.ADSS1), Off(StoreWeapons.ADSS2), Off(StoreWeapons.ADSS3)],
        ["ADSS1NotActive"] = [Off(StoreWeapons.ADSS1)],
        ["ADSS2Active"] = [Off(StoreWeapons.ADSS1), On(StoreWeapons.ADSS2), Off(StoreWeapons.ADSS3)],
        ["ADSS2NotActive"] = [Off(StoreWeapons.ADSS2)],
        ["ADSS3Active"] = [Off(StoreWeapons.ADSS1), Off(StoreWeapons.ADSS2), On(StoreWeapons.ADSS3)],
        ["ADSS3NotActive"] = [Off(StoreWeapons.ADSS3)],
        ["MG1Active"] = [On(StoreWeapons.MG1), Off(StoreWeapons.MS1), Off(StoreWeapons.MG2), Off(StoreWeapons.MS2)],
        ["MG1NotActive"] = [Off(StoreWeapons.MG1)],
        ["MS1Active"] = [Off(StoreWeapons.MG1), On(StoreWeapons.MS1), Off(StoreWeapons.MG2), Off(StoreWeapons.MS2)],
        ["MS1NotActive"] = [Off(StoreWeapons.MS1)],
        ["MG2Active"] = [Off(StoreWeapons.MG1), Off(StoreWeapons.MS1), On(StoreWeapons.MG2), Off(StoreWeapons.MS2)],
        ["MG2NotActive"] = [Off(StoreWeapons.MG2)],
        ["MS2Active"] = [Off(StoreWeapons.MG1), Off(StoreWeapons.MS1), Off(StoreWeapons.MG2), On(StoreWeapons.MS2)],
        ["MS2NotActive"] = [Off(StoreWeapons.MS2)],
    };

    /// <summary>Whether <paramref name="Condition"/> is one of the texts the switch acts on.</summary>
    internal static bool Knows(string Condition) => Conditions.ContainsKey(Condition);

    /// <summary>Whether any of <paramref name="weapons"/> would still fight after <paramref name="Condition"/> were sent.</summary>
    internal static bool AnyActiveAfter(string Condition, IEnumerable<StoreWeapon> weapons, TanksDataSaving store)
    {
        var writes = Conditions.GetValueOrDefault(Condition) ?? [];
        foreach (var weapon in weapons)
        {
            bool active = weapon.ActiveInGame(store);
            foreach (var (flag, value) in writes)
                if (flag == weapon.ActiveInGame) active = value;
            if (active) return true;
        }
        return false;
    }

    /// <summary>Bound to the inventory's activation buttons and panels, each with its fixed condition text.</summary>
    public void ActivateFunction(string Condition)
    {
        if (!Conditions.TryGetValue(Condition, out var writes))
        {
            Log.Warning(DefaultCaseWarning);
            return;
        }
        if (ArmoryStore.Find(Log) is not { } store) return;
        foreach (var (flag, value) in writes) flag(store) = value;
    }

    /// <summary>What the condition's button does to a store of progress outside the armory (the balance lab's profiles).</summary>
    internal static void Apply(string condition, TanksDataSaving store)
    {
        if (Conditions.TryGetValue(condition, out var writes))
            foreach (var (flag, value) in writes) flag(store) = value;
    }

    private static (StoreFlag, bool) On(StoreWeapon weapon) => (weapon.ActiveInGame, true);

    private static (StoreFlag, bool) Off(StoreWeapon weapon) => (weapon.ActiveInGame, false);
}
