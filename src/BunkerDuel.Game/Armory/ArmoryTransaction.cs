namespace BunkerDuel.Game.Armory;

/// <summary>What a transaction code names: the upgrade or the purchase of one weapon (index in the family).</summary>
internal readonly record struct ArmoryTransaction(int Weapon, bool IsPurchase);
