using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PC2"; deals the Cannon2Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerCannon2Shell : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = CannonUpgradeManager.current?.Cannon2Damage?.Value ?? damageValue;
}
