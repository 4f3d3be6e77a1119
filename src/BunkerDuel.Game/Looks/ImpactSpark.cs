using BunkerDuel.Engine;

namespace BunkerDuel.Game.Looks;

/// <summary>
/// Leaves a spark where its projectile passes through something it can damage, so that every hit shows where it lands,
/// and tells the drawn-only effects of the hit.
/// </summary>
public sealed class ImpactSpark : Behaviour
{
    public SceneObject? Spark;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (Spark is null || other.GetComponent<IDamageable>() is null) return;
        Instantiate(Spark, Transform.Position, 0f);
        FieldCues.Of(this).Hit(Transform.Position);
    }
}
