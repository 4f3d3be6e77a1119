/*
 * Gives the missile its level's speeds, health and damage at start, before the base picks the
 * station's lock as target.
 */
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The player's ADSS1 missile, at the store's ADSS1 level.</summary>
public sealed class PlayerADSS1Missile : PlayerRootAirDefenseMissiles, IDamageable
{
    public const string LevelError = "AD missile1 level";

    public override void TargetDecider()
    {
        if (TanksDataSaving.current is { } store) ADLevel = store.ADSS1Level;
        // With the default factors, level 1 gives health 0.5 * 15 = 7.5 and damage 15 * 2 = 30.
        SetNumbers(AirDefenseMissileNumbers.PlayerADSS1, LevelError);
        base.TargetDecider();
    }
}
