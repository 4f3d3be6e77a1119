using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>
/// The player's aircraft gun bullet: it flies right and is spent on its first contact, striking whatever it meets
/// except the field's edge, where it just vanishes.
/// </summary>
public sealed class Bullet_PlayerAircraft1 : Behaviour
{
    public const float StartDamage = 10f;
    public const float StartSpeed = 10f;

    public SceneObject? OnDestroyEffect;
    public float damageValue;
    public float Speed;
    public Vector2 rbSpeed;

    protected override void OnStart()
    {
        damageValue = StartDamage;
        Speed = StartSpeed;
    }

    protected override void OnFrame() => rbSpeed = GunBullet.Fly(this, Speed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Boundaries)
        {
            other.GetComponent<IDamageable>()?.Damage(damageValue);
            if (OnDestroyEffect is not null) Instantiate(OnDestroyEffect, Transform.Position, 0f);
            FieldCues.Of(this).Hit(Transform.Position);
        }
        Destroy(Object);
    }
}
