using BunkerDuel.Engine;

namespace BunkerDuel.Game.Tests.Air;

/// <summary>A damageable stand-in that only notes the hits it takes.</summary>
internal sealed class Dummy : Behaviour, IDamageable
{
    public List<float> Hits { get; } = [];

    public void Damage(float DamageValue) => Hits.Add(DamageValue);
}
