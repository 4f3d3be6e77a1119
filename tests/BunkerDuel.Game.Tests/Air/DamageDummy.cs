using BunkerDuel.Engine;

namespace BunkerDuel.Game.Tests.Air;

/// <summary>A damageable stand-in for a unit: keeps every hit, and may strike back at what enters it, as units do.</summary>
internal sealed class DamageDummy : Behaviour, IDamageable
{
    public List<float> Hits = new();
    public float HitBack;

    public void Damage(float DamageValue) => Hits.Add(DamageValue);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (HitBack > 0) other.GetComponent<IDamageable>()?.Damage(HitBack);
    }
}
