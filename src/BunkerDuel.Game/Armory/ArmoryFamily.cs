using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Armory;

/// <summary>Everything that differs between the six armory managers, as data for their shared base.</summary>
internal sealed class ArmoryFamily<TManager>
{
    private readonly bool purchaseActivates;

    /// <param name="factors">The factor of each sheet column; empty for families whose sheet holds plain numbers only.</param>
    /// <param name="purchaseActivates">A bought weapon fights at once (tanks, cannons); otherwise it only gets its activation panel.</param>
    /// <param name="sheetLevelMessage">Logged with the level after a weapon of level 1 to 3 is written (the bunker).</param>
    public ArmoryFamily(
        ArmoryWeapon<TManager>[] weapons,
        Func<TManager, float>[] factors,
        ManagerNumber<TManager> transactionCode,
        Func<TManager, SceneObject?> finalTransactionPanel,
        Func<TManager, SceneObject?> notEnoughMoneyPanel,
        Func<TManager, Text?> requiredKC,
        string badCodeError,
        string firstWeaponLevelMessage,
        bool purchaseActivates = false,
        string? sheetLevelMessage = null)
    {
        Weapons = weapons;
        Factors = factors;
        TransactionCode = transactionCode;
        FinalTransactionPanel = finalTransactionPanel;
        NotEnoughMoneyPanel = notEnoughMoneyPanel;
        RequiredKC = requiredKC;
        this.purchaseActivates = purchaseActivates;
        BadCodeError = badCodeError;
        FirstWeaponLevelMessage = firstWeaponLevelMessage;
        SheetLevelMessage = sheetLevelMessage;

        // Codes 1 to n upgrade the weapons in order; the purchases of the weapons for sale follow in the same order.
        var codes = new List<ArmoryTransaction>();
        for (int i = 0; i < weapons.Length; i++) codes.Add(new ArmoryTransaction(i, IsPurchase: false));
        for (int i = 0; i < weapons.Length; i++)
        {
            if (weapons[i].PurchaseButton is null) continue;
            if (!purchaseActivates && weapons[i].Store.ActivationPanelStatus is null)
                throw new ArgumentException($"{weapons[i].Store} is for sale but has no activation panel flag.", nameof(weapons));
            codes.Add(new ArmoryTransaction(i, IsPurchase: true));
        }
        Transactions = codes.ToArray();
    }

    public ArmoryWeapon<TManager>[] Weapons { get; }
    public Func<TManager, float>[] Factors { get; }
    public ManagerNumber<TManager> TransactionCode { get; }
    public Func<TManager, SceneObject?> FinalTransactionPanel { get; }
    public Func<TManager, SceneObject?> NotEnoughMoneyPanel { get; }
    public Func<TManager, Text?> RequiredKC { get; }
    public string BadCodeError { get; }
    public string FirstWeaponLevelMessage { get; }
    public string? SheetLevelMessage { get; }

    /// <summary>Index = code - 1.</summary>
    public ArmoryTransaction[] Transactions { get; }

    public bool TryGetTransaction(int code, out ArmoryTransaction transaction)
    {
        bool known = code >= 1 && code <= Transactions.Length;
        transaction = known ? Transactions[code - 1] : default;
        return known;
    }

    /// <summary>The store flag a confirmed purchase sets true.</summary>
    public StoreFlag UnlockFlag(ArmoryWeapon<TManager> weapon) =>
        purchaseActivates ? weapon.Store.ActiveInGame : weapon.Store.ActivationPanelStatus!;
}
