using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PT3"; deals the Tank3Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerTank3Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = TanksUpdater.current?.Tank3Damage?.Value ?? damageValue;
}
