namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The enemy's ADSS1 missile, at the enemy station's ADSS1 level.</summary>
public sealed class EnemyADSS1Missile : EnemyRootAirDefenseMissiles, IDamageable
{
    public const string LevelError = "AD missile1 level";

    public override void TargetDecider()
    {
        if (EnemyAirDefenseStation.current is { } station) EADLevel = station.EnemyAD1Level;
        SetNumbers(AirDefenseMissileNumbers.EnemyADSS1, LevelError);
        base.TargetDecider();
    }
}
