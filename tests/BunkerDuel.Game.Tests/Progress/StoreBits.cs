/*
 * Turns the progress store into a dictionary from field name to 32-bit pattern, so tests can
 * compare whole profiles with one equality check. Names come from the save format's member list,
 * and reflection reads the fields. Expected builds the same shape from a saved record and
 * NewProfile from fixed values, so each can be compared with All.
 */
using System.Reflection;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

/// <summary>Reads and sets the persisted fields of a <see cref="TanksDataSaving"/> by name as raw bits.</summary>
internal static class StoreBits
{
    /// <summary>
    /// Members without a store field map to null and OfType drops them; the rest keep record order.
    /// </summary>
    public static readonly string[] Fields = SaveRecordFormat.Members
        .Select(m => SaveRecordFormat.StoreFieldOf(m.Name))
        .OfType<string>()
        .ToArray();

    private static FieldInfo Field(string name) =>
        typeof(TanksDataSaving).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new ArgumentException("TanksDataSaving has no field " + name);

    /// <summary>
    /// Comparing bits makes a NaN equal to the same NaN and tells 0f from -0f, which float equality
    /// would not.
    /// </summary>
    public static uint Get(TanksDataSaving store, string name) => Field(name).GetValue(store) switch
    {
        int i => unchecked((uint)i),
        bool b => b ? 1u : 0u,
        float f => BitConverter.SingleToUInt32Bits(f),
        var other => throw new InvalidOperationException("Unexpected field type " + other?.GetType()),
    };

    /// <summary>
    /// The value must be boxed as the field's own type; raw bits from Expected have to be converted
    /// first.
    /// </summary>
    public static void Set(TanksDataSaving store, string name, object value) => Field(name).SetValue(store, value);

    public static Dictionary<string, uint> All(TanksDataSaving store) => Fields.ToDictionary(f => f, f => Get(store, f));

    /// <summary>The store's fields as the record maps them from <paramref name="data"/>.</summary>
    public static Dictionary<string, uint> Expected(PlayerData data) =>
        SaveRecordFormat.Members
            .Where(m => SaveRecordFormat.StoreFieldOf(m.Name) is not null)
            .ToDictionary(m => SaveRecordFormat.StoreFieldOf(m.Name)!, m => PlayerDataBits.Get(data, m.Name));

    /// <summary>The new profile: in each family the first weapon owned and switched on, the others for sale.</summary>
    public static Dictionary<string, uint> NewProfile()
    {
        var p = new Dictionary<string, uint>();
        // A null panel adds no panel key, because the result must have exactly the keys that All
        // returns.
        void Weapon(string code, bool owned, bool? panel = null)
        {
            p[code + "Level"] = 1;
            p[code + "ActiveInGame"] = owned ? 1u : 0u;
            if (panel is { } shown) p[code + "ActivationPanelStatus"] = shown ? 1u : 0u;
            p[code + "PurchaseButtonStatus"] = owned ? 0u : 1u;
            p[code + "UpgradeButtonStatus"] = owned ? 1u : 0u;
        }
        Weapon("Tank1", true);
        foreach (var code in new[] { "Tank2", "Tank3", "Tank4", "Cannon2", "Cannon3" }) Weapon(code, false);
        Weapon("Cannon1", true);
        Weapon("FA1", true);
        Weapon("FA2", false, panel: false);
        Weapon("FA3", false, panel: false);
        Weapon("ADSS1", true, panel: true);
        Weapon("ADSS2", false, panel: false);
        Weapon("ADSS3", false, panel: false);
        Weapon("MG1", true, panel: true);
        foreach (var code in new[] { "MS1", "MG2", "MS2" }) Weapon(code, false, panel: false);
        Weapon("Bunker1", true);
        p["_UTC"] = 0;
        p["_UZazuz"] = 0;
        p["_UPBL"] = 1;
        p["_UEBL"] = 1;
        p["HighScore"] = 0;
        p["ZAzuz"] = 0;
        return p;
    }
}
