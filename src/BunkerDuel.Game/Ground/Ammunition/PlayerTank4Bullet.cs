using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PT4"; deals the Tank4Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerTank4Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = TanksUpdater.current?.Tank4Damage?.Value ?? damageValue;
}
