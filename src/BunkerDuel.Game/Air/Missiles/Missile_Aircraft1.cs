using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Missiles;

/// <summary>
/// A plain homing missile at the player's castle, flying against its axis; it vanishes on reaching it, dealing nothing,
/// and cannot be damaged. With no castle in play it removes itself, as the surface missiles do.
/// </summary>
public sealed class Missile_Aircraft1 : Behaviour, IMissile
{
    public SceneObject? target;
    public Rigidbody2D? rb;
    public float rotationalSpeed = 5f;
    public float speed = 10f;

    protected override void OnStart()
    {
        target = FindWithTag(Tags.Player);
        rb = GetComponent<Rigidbody2D>();
    }

    protected override void OnPhysicsTick() => target = AirMissile.Home(this, target, Tags.Player, rb, rotationalSpeed, -speed);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Player) Destroy(Object);
    }
}
