namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The enemy's ADSS2 missile, at the enemy station's ADSS2 level.</summary>
public sealed class EnemyADSS2Missile : EnemyRootAirDefenseMissiles, IDamageable
{
    public const string LevelError = "AD missile2 level";

    public override void TargetDecider()
    {
        if (EnemyAirDefenseStation.current is { } station) EADLevel = station.EnemyAD2Level;
        SetNumbers(AirDefenseMissileNumbers.ADSS2, LevelError);
        base.TargetDecider();
    }
}
