namespace BunkerDuel.Game;

/// <summary>Anything that takes damage: bases, units and most missiles. The receiver dies at 0 or below.</summary>
public interface IDamageable
{
    void Damage(float DamageValue);
}
