using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PT1"; deals the Tank1Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerTank1Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = TanksUpdater.current?.Tank1Damage?.Value ?? damageValue;
}
