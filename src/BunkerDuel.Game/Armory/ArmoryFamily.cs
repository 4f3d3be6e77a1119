using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Armory;

/// <summary>Everything that differs between the six armory managers, as data for their shared base.</summary>
internal sealed class ArmoryFamily<TManager>
{
    /// <param name="factors">The factor of each sheet column; empty for families whose sheet holds plain numbers only.</param>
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
        string? sheetLevelMessage = null)
    {
        Weapons = weapons;
        Factors = factors;
        TransactionCode = transactionCode;
        FinalTransactionPanel = finalTransactionPanel;
        NotEnoughMoneyPanel = notEnoughMoneyPanel;
        RequiredKC = requiredKC;
        BadCodeError = badCodeError;
        FirstWeaponLevelMessage = firstWeaponLevelMessage;
        SheetLevelMessage = sheetLevelMessage;

        // Codes 1 to n upgrade the weapons in order; the purchases of the weapons for sale follow in the same order.
        var codes = new List<ArmoryTransaction>();
        for (int i = 0; i < weapons.Length; i++) codes.Add(new ArmoryTransaction(i, IsPurchase: false));
        for (int i = 0; i < weapons.Length; i++)
        {
            bool forSale = weapons[i].PurchaseButton is not null;
            if (forSale == weapons[i].Store.OwnedFromStart)
                throw new ArgumentException(forSale
                    ? $"{weapons[i].Store} is owned from the start but has a purchase button."
                    : $"{weapons[i].Store} is for sale but has no purchase button.", nameof(weapons));
            if (forSale) codes.Add(new ArmoryTransaction(i, IsPurchase: true));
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

    public ArmoryOffer OfferFor(string weaponName)
    {
        int weapon = Array.FindIndex(Weapons, w => w.Store.Name == weaponName);
        if (weapon < 0) throw new ArgumentException($"No weapon {weaponName} in this family.", nameof(weaponName));
        int upgrade = Array.IndexOf(Transactions, new ArmoryTransaction(weapon, IsPurchase: false));
        int purchase = Array.IndexOf(Transactions, new ArmoryTransaction(weapon, IsPurchase: true));
        return new ArmoryOffer(Weapons[weapon].Price, upgrade + 1, purchase < 0 ? null : purchase + 1);
    }

    public bool TryGetTransaction(int code, out ArmoryTransaction transaction)
    {
        bool known = code >= 1 && code <= Transactions.Length;
        transaction = known ? Transactions[code - 1] : default;
        return known;
    }
}
