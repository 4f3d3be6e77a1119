namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The enemy's air-defense missiles: each homes on what the enemy station last locked, or on the player's aircraft
/// when that is gone, and strikes whatever damageable it touches. Its health removes it, or its target's going.
/// </summary>
public abstract class EnemyRootAirDefenseMissiles : AirDefenseMissileRoot
{
    public float MultiplicationFactorFor_E_AD_Missile_Health = 0.5f;
    public float MultiplicationFactorFor_E_AD_Missile_Damage = 15f;
    public int EADLevel;
    public float EADMissileDamageValue;
    public float EADMissileHealth;

    private protected override int SideLevel => EADLevel;
    private protected override float SideHealthFactor => MultiplicationFactorFor_E_AD_Missile_Health;
    private protected override float SideDamageFactor => MultiplicationFactorFor_E_AD_Missile_Damage;
    private protected override ref float SideHealth => ref EADMissileHealth;
    private protected override ref float SideDamage => ref EADMissileDamageValue;

    /// <summary>The kind sets <see cref="EADLevel"/> and its numbers first, then this takes the body and a target.</summary>
    public override void TargetDecider()
    {
        base.TargetDecider();
        TargetWeapon = EnemyAirDefenseStation.current?.CollidedObject;
        if (Steering.IsGone(TargetWeapon, Object.Scene)) TargetWeapon = FindWithTag(Tags.WarriorAircraft);
    }
}
