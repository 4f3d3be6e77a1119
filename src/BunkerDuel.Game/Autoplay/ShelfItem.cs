using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Autoplay;

/// <summary>One weapon as the armory shows it: its card's family tab, and the dialogs its buttons open.</summary>
internal sealed record ShelfItem(StoreWeapon Weapon, string Tab, string ConfirmPanel, string NotEnoughPanel, int Priority);
