using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Autoplay;

/// <summary>
/// Spends ZAzuz in the armory as a sensible player does: first it makes sure a fighter is switched on, then it switches
/// on what it has just bought, then it upgrades what it owns, and only when no upgrade is affordable it buys. Each deal
/// goes through the card's button and the confirmation dialog, and counts once the store shows it.
/// </summary>
internal sealed class ArmoryShopper(Hands hands, ScreenObjects screen, AutoplayReport report)
{
    // A deal the screen does not answer within this many real seconds is given up.
    private const double Patience = 4;

    private static readonly StoreWeapon[] Fighters = [StoreWeapons.FA3, StoreWeapons.FA2, StoreWeapons.FA1];
    private static readonly HashSet<StoreWeapon> Switchable =
    [
        StoreWeapons.FA2, StoreWeapons.FA3, StoreWeapons.ADSS2, StoreWeapons.ADSS3, StoreWeapons.MS1, StoreWeapons.MG2, StoreWeapons.MS2,
    ];

    private readonly List<StoreWeapon> toSwitchOn = new();
    private readonly HashSet<StoreWeapon> givenUp = new();
    private IReadOnlyList<ShelfItem>? shelf;
    private Deal? deal;

    /// <summary>One step of shopping; true when there is nothing left worth doing.</summary>
    public bool Act(Engine.Game game)
    {
        if (TanksDataSaving.current is not { } store) return true;
        shelf ??= ArmoryShelf.Of(screen.Scene);
        if (deal is not null)
        {
            Continue(game, store, deal);
            return false;
        }
        deal = Next(store);
        if (deal is null) return true;
        deal.LevelBefore = deal.Item.Weapon.Level(store);
        deal.Since = game.Time.UnscaledTime;
        return false;
    }

    private Deal? Next(TanksDataSaving store)
    {
        if (!Fighters.Any(f => f.ActiveInGame(store)) && Fighters.FirstOrDefault(f => f.IsOwned(store)) is { } fighter)
            return Start(fighter, DealKind.SwitchOn);
        toSwitchOn.RemoveAll(w => w.ActiveInGame(store) || givenUp.Contains(w));
        if (toSwitchOn.Count > 0) return Start(toSwitchOn[0], DealKind.SwitchOn);
        float zazuz = store.ZAzuz;
        foreach (var kind in (ReadOnlySpan<DealKind>)[DealKind.Upgrade, DealKind.Purchase])
            foreach (var item in shelf!)
            {
                var offered = kind == DealKind.Upgrade ? item.Weapon.UpgradeButtonStatus : item.Weapon.PurchaseButtonStatus;
                if (!offered(store) || givenUp.Contains(item.Weapon)) continue;
                if (item.Price <= zazuz) return Start(item.Weapon, kind);
            }
        return null;
    }

    private Deal? Start(StoreWeapon weapon, DealKind kind) => shelf!.FirstOrDefault(i => i.Weapon == weapon) is { } item ? new Deal(item, kind) : null;

    private void Continue(Engine.Game game, TanksDataSaving store, Deal d)
    {
        var weapon = d.Item.Weapon;
        if (Done(store, d))
        {
            if (d.Kind != DealKind.SwitchOn)
                report.Add(new ArmoryDeal(game.Time.UnscaledTime, weapon.Name, d.Kind == DealKind.Purchase, weapon.Level(store)));
            if (d.Kind == DealKind.Purchase && Switchable.Contains(weapon)) toSwitchOn.Add(weapon);
            deal = null;
            return;
        }
        if (game.Time.UnscaledTime - d.Since > Patience)
        {
            givenUp.Add(weapon);
            deal = null;
            return;
        }
        if (screen.Shown(d.Item.NotEnoughPanel))
        {
            if (hands.Click(game, screen.Button(d.Item.NotEnoughPanel + "Close"))) givenUp.Add(weapon);
            return;
        }
        if (screen.Shown(d.Item.ConfirmPanel))
        {
            hands.Click(game, screen.Button(d.Item.ConfirmPanel + (d.Opened ? "Confirm" : "Cancel")));
            return;
        }
        if (d.Opened) return; // confirmed: waiting for the store and the card to show it
        var button = screen.Button(weapon.Name + ButtonSuffix(d.Kind));
        if (button is null) return;
        if (hands.CanClick(game, button))
        {
            if (hands.Click(game, button)) d.Opened = true;
        }
        else hands.Click(game, screen.Button(d.Item.Tab));
    }

    private static bool Done(TanksDataSaving store, Deal d) => d.Kind switch
    {
        DealKind.Upgrade => d.Item.Weapon.Level(store) > d.LevelBefore,
        DealKind.Purchase => d.Item.Weapon.IsOwned(store),
        _ => d.Item.Weapon.ActiveInGame(store),
    };

    private static string ButtonSuffix(DealKind kind) => kind switch
    {
        DealKind.Upgrade => "UpgradeButton",
        DealKind.Purchase => "PurchaseButton",
        _ => "NotActiveButton",
    };

    private sealed class Deal(ShelfItem item, DealKind kind)
    {
        public ShelfItem Item { get; } = item;
        public DealKind Kind { get; } = kind;
        public double Since { get; set; }

        /// <summary>Its card's button was clicked: from now on the dialog is confirmed, never opened again.</summary>
        public bool Opened { get; set; }

        public int LevelBefore { get; set; }
    }
}
