using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PC1"; deals the Cannon1Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerCannon1Shell : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = CannonUpgradeManager.current?.Cannon1Damage?.Value ?? damageValue;
}
