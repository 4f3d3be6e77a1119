using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PC3"; deals the Cannon3Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerCannon3Shell : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = CannonUpgradeManager.current?.Cannon3Damage?.Value ?? damageValue;
}
