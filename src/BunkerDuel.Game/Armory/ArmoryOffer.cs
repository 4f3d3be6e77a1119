namespace BunkerDuel.Game.Armory;

/// <summary>What the armory screen offers for one weapon: its price and the transaction codes of its buttons.</summary>
/// <param name="PurchaseCode">Null for the first weapon of a family, which is never for sale.</param>
internal readonly record struct ArmoryOffer(int Price, int UpgradeCode, int? PurchaseCode);
