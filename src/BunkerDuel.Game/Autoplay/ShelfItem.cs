using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Autoplay;

/// <summary>One weapon as the armory shows it: its card's family tab, the dialogs its buttons open, and its price.</summary>
internal sealed record ShelfItem(StoreWeapon Weapon, string Tab, string ConfirmPanel, string NotEnoughPanel, int Priority, int Price);
