namespace BunkerDuel.Game.Armory;

/// <summary>One column of a family's stat sheet.</summary>
/// <param name="Name">What follows the weapon's name in the stat slider's name ("Health" in Tank1Health, "_WS_Time" in Bunker1_WS_Time).</param>
/// <param name="Label">The stat's caption on the armory's cards.</param>
/// <param name="Unit">Written after its numbers ("s", "u/s"); empty for a count or a plain amount.</param>
/// <param name="InBattle">False for a stat that no battle reads: the armory shows it, and says it has no effect.</param>
internal sealed record ArmoryStat(string Name, string Label, StatSense Sense = StatSense.MoreIsBetter, string Unit = "", bool InBattle = true);
