using System.Numerics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Looks;

namespace BunkerDuel.Game.Air.FighterAircraft;

/// <summary>The fighter's guns: a volley to the right from every muzzle each time the fire countdown runs out.</summary>
internal sealed class FighterGuns(PlayerRootFighterAircrafts fighter)
{
    public void Tick(float dt)
    {
        if (Countdown.Run(ref fighter.FT, dt, fighter.timeForFire)) Volley();
    }

    /// <summary>A bullet from every muzzle, with the muzzle's rotation.</summary>
    public void Volley()
    {
        if (fighter.Aircraft_Bullet is not { } bullet) return;
        foreach (var muzzle in fighter.spawner)
        {
            if (muzzle is null) continue;
            fighter.Instantiate(bullet, muzzle.Transform.Position, muzzle.Transform.Rotation);
            fighter.Report?.CountShot(BattleSide.Player);
            FieldCues.Of(fighter).Shot(BattleSide.Player, muzzle.Transform.Position, Vector2.UnitX, FieldCues.GunShot);
        }
    }
}
