using BunkerDuel.Engine;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>
/// The stat sheet and the three-step transaction shared by the six armory managers. Each kind supplies its
/// family's table; every scene reference may be left unbound (the battle scene binds sliders only).
/// </summary>
public abstract class ArmoryManager<TManager> : Behaviour, IArmoryManager where TManager : ArmoryManager<TManager>
{
    private const string DataAssignmentError = "Data Assignment Error";
    private const string ConfirmBadCodeError = "Something Went Wrong !";
    private const string CancelBadCodeError = "Something Went Wrong";

    private protected abstract ArmoryFamily<TManager> Family { get; }

    private TManager Self => (TManager)this;

    protected sealed override void OnStart()
    {
        if (Store() is { } store) CopyLevelsFrom(store);
        WriteSheet();
    }

    /// <summary>Bound to the not-enough-money panel's close button: hides the panel and cancels the open transaction, so no button stays withheld.</summary>
    public void CloseNotEnoughMoneyPanel()
    {
        Family.NotEnoughMoneyPanel(Self)?.SetActive(false);
        Cancel();
    }

    string IArmoryManager.Title => Family.Title;

    TResult IArmoryManager.Accept<TResult>(IArmoryFamilyVisitor<TResult> visitor) => visitor.Visit(Self, Family);

    private protected void WriteSheet()
    {
        var family = Family;
        var self = Self;
        foreach (var weapon in family.Weapons)
        {
            int level = weapon.Level(self);
            var row = weapon.RowFor(level);
            if (row is null)
            {
                Log.Error(DataAssignmentError);
                continue;
            }
            for (int column = 0; column < row.Length; column++)
            {
                var slider = weapon.Sliders[column](self);
                if (slider is null) continue;
                slider.Value = family.ValueOf(self, column, row[column]);
            }
            if (family.SheetLevelMessage is { } message && WeaponLevels.IsRegular(level))
                Log.Info(message + NumberText.Of(level));
        }
    }

    /// <summary>Step 1: an upgrade or purchase button names the transaction.</summary>
    private protected void OpenTransaction(int code)
    {
        var family = Family;
        var self = Self;
        // The code is kept whatever follows, so that confirm and cancel act on the button last pressed.
        family.TransactionCode(self) = code;
        if (Store() is not { } store) return;
        CopyLevelsFrom(store);
        if (!family.TryGetTransaction(code, out var transaction))
        {
            Log.Error(family.BadCodeError);
            return;
        }
        var weapon = family.Weapons[transaction.Weapon];
        family.RequiredKC(self)?.Value = NumberText.Of(weapon.Price);
        // The inventory stops offering the pressed button while the transaction is open.
        (transaction.IsPurchase ? weapon.Store.PurchaseButtonStatus : weapon.Store.UpgradeButtonStatus)(store) = false;
    }

    /// <summary>Step 2: the confirmation panel's buttons; 1 confirms, anything else cancels.</summary>
    private protected void SettleTransaction(int buttonNumber)
    {
        if (buttonNumber == 1) Confirm();
        else Cancel();
    }

    /// <summary>Step 3: raises weapon <paramref name="weaponNumber"/> (1-based) by one level and rewrites the sheet.</summary>
    private protected void RaiseLevel(int weaponNumber)
    {
        var family = Family;
        if (weaponNumber >= 1 && weaponNumber <= family.Weapons.Length)
        {
            ref int level = ref family.Weapons[weaponNumber - 1].Level(Self);
            level++;
            if (weaponNumber == 1) Log.Info(family.FirstWeaponLevelMessage + NumberText.Of(level));
        }
        WriteSheet();
    }

    private void Confirm()
    {
        var family = Family;
        var self = Self;
        if (!family.TryGetTransaction(family.TransactionCode(self), out var transaction))
        {
            Log.Error(ConfirmBadCodeError);
            return;
        }
        if (Store() is not { } store) return;
        var weapon = family.Weapons[transaction.Weapon];
        if (!(store.ZAzuz >= weapon.Price))
        {
            // The transaction stays open: only confirm or cancel ends it.
            family.NotEnoughMoneyPanel(self)?.SetActive(true);
            return;
        }
        store.ZAzuz -= weapon.Price;
        if (transaction.IsPurchase)
        {
            family.FinalTransactionPanel(self)?.SetActive(false);
            weapon.UpgradeButton(self)?.SetActive(true);
            weapon.Store.UnlockFlag!(store) = true;
            weapon.Store.PurchaseButtonStatus(store) = false;
            weapon.Store.UpgradeButtonStatus(store) = true;
            return;
        }
        RaiseLevel(transaction.Weapon + 1);
        int level = weapon.Level(self);
        weapon.Store.Level(store) = level;
        family.FinalTransactionPanel(self)?.SetActive(false);
        bool upgradable = level < WeaponLevels.Top;
        if (upgradable) weapon.UpgradeButton(self)?.SetActive(true);
        weapon.Store.UpgradeButtonStatus(store) = upgradable;
    }

    private void Cancel()
    {
        var family = Family;
        var self = Self;
        if (!family.TryGetTransaction(family.TransactionCode(self), out var transaction))
            Log.Error(CancelBadCodeError);
        else if (Store() is { } store)
            GiveButtonBack(store, transaction);
        family.FinalTransactionPanel(self)?.SetActive(false);
    }

    private void GiveButtonBack(TanksDataSaving store, ArmoryTransaction transaction)
    {
        var self = Self;
        var weapon = Family.Weapons[transaction.Weapon];
        if (transaction.IsPurchase)
        {
            weapon.PurchaseButton?.Invoke(self)?.SetActive(true);
            weapon.Store.PurchaseButtonStatus(store) = true;
        }
        // The first weapon is owned from the start; the others get their upgrade button back only once bought.
        else if (weapon.Store.OwnedFromStart || !weapon.Store.PurchaseButtonStatus(store))
        {
            weapon.UpgradeButton(self)?.SetActive(true);
            weapon.Store.UpgradeButtonStatus(store) = true;
        }
    }

    private void CopyLevelsFrom(TanksDataSaving store)
    {
        var self = Self;
        foreach (var weapon in Family.Weapons) weapon.Level(self) = weapon.Store.Level(store);
    }

    private TanksDataSaving? Store() => ArmoryStore.Find(Log);
}
