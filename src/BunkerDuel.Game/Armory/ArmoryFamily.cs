using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Armory;

/// <summary>
/// Everything that differs between the six armory managers, as data for their shared base and for the scenes that
/// show and bind them: titles, stat columns, weapons, factors, the typed fields and the button operations.
/// </summary>
internal sealed class ArmoryFamily<TManager>
{
    /// <param name="factors">The factor of each sheet column; empty for families whose sheet holds plain numbers only.</param>
    /// <param name="open">The button operation (step 1), as the scene binds it: <c>UpgradeTankNumber</c> and its sisters.</param>
    /// <param name="settle">The confirmation panel's operation (step 2): <c>FinalTransactionPanelScript</c> and its sisters.</param>
    /// <param name="finalTransactionPanelName">The name of the confirmation panel's field, which the scene gives its object.</param>
    /// <param name="notEnoughMoneyPanelName">The same for the not-enough-money panel.</param>
    /// <param name="sheetLevelMessage">Logged with the level after a weapon of level 1 to 3 is written (the bunker).</param>
    /// <param name="fightsInBattle">False for the missiles: they are bought and switched in the armory, but no battle reads them.</param>
    public ArmoryFamily(
        string title,
        ArmoryStat[] stats,
        ArmoryWeapon<TManager>[] weapons,
        Func<TManager, float>[] factors,
        ManagerNumber<TManager> transactionCode,
        Action<TManager, int> open,
        Action<TManager, int> settle,
        ManagerField<TManager, SceneObject> finalTransactionPanel,
        string finalTransactionPanelName,
        ManagerField<TManager, SceneObject> notEnoughMoneyPanel,
        string notEnoughMoneyPanelName,
        ManagerField<TManager, Text> requiredKC,
        string badCodeError,
        string firstWeaponLevelMessage,
        string? sheetLevelMessage = null,
        bool fightsInBattle = true)
    {
        Title = title;
        Stats = stats;
        Weapons = weapons;
        Factors = factors;
        TransactionCode = transactionCode;
        Open = open;
        Settle = settle;
        FinalTransactionPanel = finalTransactionPanel;
        FinalTransactionPanelName = finalTransactionPanelName;
        NotEnoughMoneyPanel = notEnoughMoneyPanel;
        NotEnoughMoneyPanelName = notEnoughMoneyPanelName;
        RequiredKC = requiredKC;
        BadCodeError = badCodeError;
        FirstWeaponLevelMessage = firstWeaponLevelMessage;
        SheetLevelMessage = sheetLevelMessage;
        FightsInBattle = fightsInBattle;

        if (factors.Length != 0 && factors.Length != stats.Length)
            throw new ArgumentException($"{title}: {factors.Length} factors for {stats.Length} columns.", nameof(factors));
        foreach (var weapon in weapons)
            if (weapon.Sliders.Length != stats.Length || weapon.Rows.Any(row => row.Length != stats.Length))
                throw new ArgumentException($"{weapon.Store}: sliders or sheet rows do not match the {stats.Length} columns.", nameof(weapons));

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

    /// <summary>The family's name on the armory's tab.</summary>
    public string Title { get; }

    /// <summary>The sheet's columns, in order.</summary>
    public ArmoryStat[] Stats { get; }

    public ArmoryWeapon<TManager>[] Weapons { get; }
    public Func<TManager, float>[] Factors { get; }
    public ManagerNumber<TManager> TransactionCode { get; }
    public Action<TManager, int> Open { get; }
    public Action<TManager, int> Settle { get; }
    public ManagerField<TManager, SceneObject> FinalTransactionPanel { get; }
    public string FinalTransactionPanelName { get; }
    public ManagerField<TManager, SceneObject> NotEnoughMoneyPanel { get; }
    public string NotEnoughMoneyPanelName { get; }
    public ManagerField<TManager, Text> RequiredKC { get; }
    public string BadCodeError { get; }
    public string FirstWeaponLevelMessage { get; }
    public string? SheetLevelMessage { get; }
    public bool FightsInBattle { get; }

    /// <summary>Index = code - 1.</summary>
    public ArmoryTransaction[] Transactions { get; }

    /// <summary>The offer of the family's weapon at <paramref name="weapon"/> (0-based).</summary>
    public ArmoryOffer OfferFor(int weapon)
    {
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

    /// <summary>What a sheet cell writes in <paramref name="column"/> at the manager's current factors.</summary>
    public float ValueOf(TManager manager, int column, SheetCell cell) =>
        cell.Multiplied ? Factors[column](manager) * cell.Value : cell.Value;

    /// <summary>
    /// The smallest and the largest value the sheet can write in a column at the manager's current factors, 0 always
    /// included: a slider with this range holds every stat of the column exactly as computed.
    /// </summary>
    public (float Min, float Max) StatRange(TManager manager, int column)
    {
        float min = 0, max = 0;
        foreach (var weapon in Weapons)
            foreach (var row in weapon.Rows)
            {
                float value = ValueOf(manager, column, row[column]);
                if (float.IsNaN(value)) continue;
                min = MathF.Min(min, value);
                max = MathF.Max(max, value);
            }
        return (min, max);
    }
}
