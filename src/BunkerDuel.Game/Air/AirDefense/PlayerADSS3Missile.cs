/*
 * Fixes the missile's numbers once at start, so a later change of the stored level doesn't reach
 * one in flight.
 */
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The player's ADSS3 missile, at the store's ADSS3 level.</summary>
public sealed class PlayerADSS3Missile : PlayerRootAirDefenseMissiles, IDamageable
{
    public const string LevelError = "AD missile3 level";

    public override void TargetDecider()
    {
        if (TanksDataSaving.current is { } store) ADLevel = store.ADSS3Level;
        // With the default factors, level 3 gives health 0.5 * 25 = 12.5 and damage 15 * 4 = 60.
        SetNumbers(AirDefenseMissileNumbers.ADSS3, LevelError);
        base.TargetDecider();
    }
}
