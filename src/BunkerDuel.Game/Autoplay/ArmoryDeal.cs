namespace BunkerDuel.Game.Autoplay;

/// <summary>A purchase or an upgrade the built-in player made: when (real seconds of the run), which weapon, and its level after.</summary>
public sealed record ArmoryDeal(double Seconds, string Weapon, bool Purchase, int Level);
