/*
 * Sets up the pooler in one pass: the projectile templates are built first, a scene object is
 * created to carry the pooler, and each template is then handed to its own field by a short key.
 * The finished pooler is returned to the caller.
 */
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The battle's one ammunition pooler, for both sides, with its fifteen projectile templates.</summary>
public static class PoolsBuilder
{
    public static NewObjectPoolerScript Build(Stage1Context ctx)
    {
        var shots = ProjectileTemplates.Build();
        var pools = ctx.Scene.CreateObject(nameof(NewObjectPoolerScript)).AddComponent<NewObjectPoolerScript>();
        // The keys are plain strings that must match those the templates are built under, which
        // the compiler can't check; a leading P marks the player's shots.
        pools.Bullet = shots["T1"];
        pools.Tank2Bullet = shots["T2"];
        pools.Cannon1Shell = shots["C1"];
        pools.Tank3Bullet = shots["T3"];
        pools.Cannon2Shell = shots["C2"];
        pools.Tank4Bullet = shots["T4"];
        pools.Cannon3Shell = shots["C3"];
        pools.PlayerTank1Bullet = shots["PT1"];
        pools.PlayerTank2Bullet = shots["PT2"];
        pools.PlayerTank3Bullet = shots["PT3"];
        pools.PlayerTank4Bullet = shots["PT4"];
        pools.PlayerCannon1Shell = shots["PC1"];
        pools.PlayerCannon2Shell = shots["PC2"];
        pools.PlayerCannon3Shell = shots["PC3"];
        pools.PlayerAircraft1Bullet = shots["PA1"];
        // One amount and one growth rule are set on the pooler as a whole, not per projectile.
        pools.pooledAmount = ProjectileTuning.PooledAmount;
        pools.willGrow = ProjectileTuning.WillGrow;
        return pools;
    }
}
