using BunkerDuel.Game.Autoplay;

namespace BunkerDuel.Desktop.Balance;

/// <summary>One battle of the lab and what happened in it, as its child run prints it.</summary>
/// <param name="Errors">Error lines the run logged.</param>
public sealed record BalanceResult(BalanceJob Job, BattleRecord Battle, int Errors)
{
    /// <summary>Battle seconds per fighter lost; a battle that lost none lasted at least that long for each.</summary>
    public double AircraftLifetime => Battle.Seconds / Math.Max(1, Battle.AircraftLost);

    public double ZAzuzPerMinute => Battle.ZAzuzEarned / Math.Max(1e-9, Battle.Seconds / 60);

    /// <summary>Stopped for good before the enemy bunker fell even once.</summary>
    public bool StoppedBeforeAFall => Battle.Finished && Battle.FirstBunkerFall is null;
}
