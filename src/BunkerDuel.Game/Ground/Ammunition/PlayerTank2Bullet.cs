using BunkerDuel.Game.Armory;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>Fired as "PT2"; deals the Tank2Damage stat as it reads at the time of its first shot.</summary>
public sealed class PlayerTank2Bullet : AmmunitionDestroyer
{
    public override void Essential_StartFunction() => damageValue = TanksUpdater.current?.Tank2Damage?.Value ?? damageValue;
}
