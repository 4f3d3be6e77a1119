using BunkerDuel.Engine;
using BunkerDuel.Engine.UI;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Armory;

/// <summary>One weapon of a manager's family: its fields in the manager and the store, its price, its card title and its sheet rows.</summary>
internal sealed class ArmoryWeapon<TManager>(
    StoreWeapon store,
    string title,
    string description,
    ManagerNumber<TManager> level,
    int price,
    ManagerField<TManager, SceneObject> upgradeButton,
    ManagerField<TManager, SceneObject>? purchaseButton,
    ManagerField<TManager, Slider>[] sliders,
    SheetCell[][] rows)
{
    public StoreWeapon Store { get; } = store;

    /// <summary>The weapon's name on its armory card ("Tank 1", "Castle").</summary>
    public string Title { get; } = title;

    /// <summary>One line under the title that says what the weapon is for.</summary>
    public string Description { get; } = description;

    public ManagerNumber<TManager> Level { get; } = level;

    /// <summary>In ZAzuz; an upgrade step and the purchase cost the same.</summary>
    public int Price { get; } = price;

    public ManagerField<TManager, SceneObject> UpgradeButton { get; } = upgradeButton;

    /// <summary>Null for the first weapon of a family, which is owned from the start.</summary>
    public ManagerField<TManager, SceneObject>? PurchaseButton { get; } = purchaseButton;

    /// <summary>The stat sliders in the family's column order.</summary>
    public ManagerField<TManager, Slider>[] Sliders { get; } = sliders;

    /// <summary>The rows of levels 1 to the top, then the row for every other level if the family has one.</summary>
    public SheetCell[][] Rows { get; } = rows;

    public SheetCell[]? RowFor(int level) =>
        WeaponLevels.IsRegular(level) ? Rows[level - 1] : Rows.Length > WeaponLevels.Top ? Rows[WeaponLevels.Top] : null;
}
