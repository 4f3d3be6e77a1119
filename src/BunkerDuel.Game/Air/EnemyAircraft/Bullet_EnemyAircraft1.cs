using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Air.EnemyAircraft;

/// <summary>An enemy aircraft's gun bullet: it flies left and is spent on its first contact, whatever it meets.</summary>
public sealed class Bullet_EnemyAircraft1 : Behaviour
{
    public const float StartDamage = 7f;
    public const float StartSpeed = 15f;

    public float damageValue;
    public float Speed;
    public Vector2 rbSpeed;

    protected override void OnStart()
    {
        damageValue = StartDamage;
        Speed = StartSpeed;
    }

    protected override void OnFrame() => rbSpeed = GunBullet.Fly(this, -Speed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.GetComponent<IDamageable>() is { } struck)
        {
            struck.Damage(damageValue);
            FieldCues.Of(this).Hit(Transform.Position);
        }
        Destroy(Object);
    }
}
