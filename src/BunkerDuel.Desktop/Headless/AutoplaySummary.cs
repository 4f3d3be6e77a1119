using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop.Headless;

/// <summary>What the built-in player did, as the headless summary prints it.</summary>
internal sealed record AutoplaySummary(int Battles, int ArmoryVisits, int Purchases, int Upgrades, int Continues, int AircraftLost,
    double BattleSeconds, float ZazuzEarned)
{
    public static AutoplaySummary Of(AutoplayReport report) => new(report.Battles.Count, report.ArmoryVisits, report.Purchases,
        report.Upgrades, report.Continues, report.AircraftLost, Math.Round(report.BattleSeconds, 3), report.ZAzuzEarned);
}
