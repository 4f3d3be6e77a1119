using BunkerDuel.Engine;

namespace BunkerDuel.Game.Tests.Ground;

/// <summary>A damageable stand-in that records every hit it takes.</summary>
internal sealed class DamageLog : Behaviour, IDamageable
{
    public List<float> Hits { get; } = [];

    public void Damage(float DamageValue) => Hits.Add(DamageValue);
}
