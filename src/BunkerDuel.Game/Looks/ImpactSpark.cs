using BunkerDuel.Engine;

namespace BunkerDuel.Game.Looks;

/// <summary>Leaves a spark where its projectile passes through something it can damage, so that every hit shows where it lands.</summary>
public sealed class ImpactSpark : Behaviour
{
    public SceneObject? Spark;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (Spark is not null && other.GetComponent<IDamageable>() is not null) Instantiate(Spark, Transform.Position, 0f);
    }
}
