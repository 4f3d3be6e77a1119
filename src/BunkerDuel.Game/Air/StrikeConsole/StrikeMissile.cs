using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Sound;

namespace BunkerDuel.Game.Air.StrikeConsole;

/// <summary>
/// The strike console's weapon: a heavy missile that homes on the enemy bunker (or its replacement) and strikes it
/// once, passing over everything else; nothing can shoot it down. With no bunker in play it removes itself.
/// </summary>
public sealed class StrikeMissile : Behaviour, IMissile
{
    public SceneObject? OnDestroyEffect;
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed = 140f;
    public float speed = 6f;
    public float damageValue = 150f;

    private bool spent;

    protected override void OnStart()
    {
        target = FindWithTag(Tags.EnemyBunker);
        rb = GetComponent<Rigidbody2D>();
        AudioManager.instance?.Play(SoundNames.MissileFly);
    }

    protected override void OnPhysicsTick()
    {
        if (spent) return;
        target = AirMissile.Home(this, target, Tags.EnemyBunker, rb, rotationalSpeed, speed);
        if (target is null) spent = true;
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.EnemyBunker || !Life.End(ref spent)) return;
        other.GetComponent<IDamageable>()?.Damage(damageValue);
        AudioManager.instance?.Play(SoundNames.Blast);
        if (OnDestroyEffect is not null) Instantiate(OnDestroyEffect, Transform.Position, 0f);
        Destroy(Object);
    }
}
