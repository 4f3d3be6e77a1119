using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// A plain homing missile at the player's castle, flying against its axis; it vanishes on reaching it, dealing nothing,
/// and cannot be damaged. With no castle in play it removes itself, as the surface missiles do.
/// </summary>
public sealed class Missile_Aircraft1 : Behaviour, IMissile
{
    public const string TargetTag = "Player";

    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed = 5f;
    public float speed = 10f;

    protected override void OnStart()
    {
        target = FindWithTag(TargetTag);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnPhysicsTick() => target = AirMissile.Home(this, target, TargetTag, rb, rotationalSpeed, -speed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == TargetTag) Destroy(Object);
    }
}
