using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.AirDefense;

/// <summary>
/// The player's air-defense missiles: each homes on what the station last locked, strikes whatever damageable it
/// touches and reports a hit on an enemy aircraft on the HUD. Its health removes it, or its target's going.
/// </summary>
public abstract class PlayerRootAirDefenseMissiles : AirDefenseMissileRoot
{
    /// <summary>The damage a missile deals before its station's level multiplies it.</summary>
    public const float DamageFactor = 15f;

    public const string MissionMessage = "Mission Acomplished!";

    public float MultiplicationFactorFor_AD_Missile_Health = 0.5f;
    public float MultiplicationFactorFor_AD_Missile_Damage = DamageFactor;
    public int ADLevel;
    public float ADMissileDamageValue;
    public float ADMissileHealth;

    private protected override int SideLevel => ADLevel;
    private protected override float SideHealthFactor => MultiplicationFactorFor_AD_Missile_Health;
    private protected override float SideDamageFactor => MultiplicationFactorFor_AD_Missile_Damage;
    private protected override ref float SideHealth => ref ADMissileHealth;
    private protected override ref float SideDamage => ref ADMissileDamageValue;

    /// <summary>The kind sets <see cref="ADLevel"/> and its numbers first, then this takes the body and the station's lock.</summary>
    public override void TargetDecider()
    {
        base.TargetDecider();
        TargetWeapon = AirDefenseStation.current?.CollidedObject;
        AudioManager.instance?.Play(SoundNames.MissileFly);
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        base.OnTriggerEnter(other);
        if (other.Tag == Tags.EnemyAircraft && UIManager.InstanceFor(this)?.InfoHeaderText is { } header) header.Value = MissionMessage;
    }
}
