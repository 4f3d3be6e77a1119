namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>A projectile whose damage is the value set on its template.</summary>
public sealed class Mortar : AmmunitionDestroyer
{
}
