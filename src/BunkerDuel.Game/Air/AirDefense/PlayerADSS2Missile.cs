/*
 * Looks up the missile's numbers by stored level at start, from rows the enemy's ADSS2 missile
 * also uses.
 */
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The player's ADSS2 missile, at the store's ADSS2 level.</summary>
public sealed class PlayerADSS2Missile : PlayerRootAirDefenseMissiles, IDamageable
{
    public const string LevelError = "AD missile2 level";

    public override void TargetDecider()
    {
        // Without a store ADLevel stays as it was; at 0 SetNumbers only logs the error.
        if (TanksDataSaving.current is { } store) ADLevel = store.ADSS2Level;
        SetNumbers(AirDefenseMissileNumbers.ADSS2, LevelError);
        base.TargetDecider();
    }
}
