using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;

namespace BunkerDuel.Game.Air.Bombs;

/// <summary>
/// A bomb's blast: it keeps the objects inside its trigger area and, at its first solid contact, throws every one
/// that has a 2D body up and away from it, spinning, then leaves its effect and is gone. It deals no damage.
/// </summary>
public sealed class Explosion2D : Behaviour
{
    public const float Force = 300f;
    public const float Spin = 30f;

    public List<SceneObject> surroundingObjects = new();
    public SceneObject? BombExplosionEffect;
    public float explosionForce;
    public Vector2 right = new(1, 1);
    public Vector2 left = new(-1, 1);

    private bool exploded;

    protected override void OnStart()
    {
        explosionForce = Force;
        surroundingObjects.Clear();
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (!surroundingObjects.Contains(other)) surroundingObjects.Add(other);
    }

    protected override void OnTriggerExit(SceneObject other) => surroundingObjects.Remove(other);

    protected override void OnCollisionEnter(SceneObject other)
    {
        if (exploded) return;
        exploded = true;
        float x = Transform.Position.X;
        foreach (var o in surroundingObjects)
        {
            // Something listed may have been removed before the blast; it is not pushed.
            if (o.IsDestroyed || o.Scene != Object.Scene) continue;
            if (o.GetComponent<Rigidbody2D>() is not { } body) continue;
            float dx = o.Transform.Position.X - x;
            if (dx < 0)
            {
                body.AddImpulse(left * explosionForce);
                body.AddTorque(Spin);
            }
            else if (dx > 0)
            {
                body.AddImpulse(right * explosionForce);
                body.AddTorque(-Spin);
            }
        }
        if (BombExplosionEffect is not null) Instantiate(BombExplosionEffect, Transform.Position, 0f);
        Destroy(Object);
    }
}
