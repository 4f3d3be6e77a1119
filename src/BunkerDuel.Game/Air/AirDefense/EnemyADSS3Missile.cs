namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>The enemy's ADSS3 missile, at the enemy station's ADSS3 level. It cannot be damaged: contacts never remove it.</summary>
public sealed class EnemyADSS3Missile : EnemyRootAirDefenseMissiles
{
    public const string LevelError = "EAD missile3 level";

    public override void TargetDecider()
    {
        if (EnemyAirDefenseStation.current is { } station) EADLevel = station.EnemyAD3Level;
        SetNumbers(AirDefenseMissileNumbers.ADSS3, LevelError);
        base.TargetDecider();
    }
}
