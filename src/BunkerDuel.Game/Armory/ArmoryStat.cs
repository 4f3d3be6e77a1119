namespace BunkerDuel.Game.Armory;

/// <summary>One column of a family's stat sheet.</summary>
/// <param name="Name">What follows the weapon's name in the stat slider's name ("Health" in Tank1Health, "_WS_Time" in Bunker1_WS_Time).</param>
/// <param name="Label">The stat's caption on the armory's cards.</param>
/// <param name="LowerIsBetter">A time between deployments: its bar fills the other way, so that a fuller bar is always better.</param>
internal sealed record ArmoryStat(string Name, string Label, bool LowerIsBetter = false);
