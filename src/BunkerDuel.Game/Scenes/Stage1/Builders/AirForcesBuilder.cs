using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Templates;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The air forces: the fighters with their missiles and bomb, the enemy's aircraft and spacecraft with theirs, the
/// strike weapon, both air-defense stations, the strike console and the bomb key.
/// </summary>
public static class AirForcesBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var enemyBullet = EnemyAircraftTemplates.Bullet(ctx);
        ctx.PlayerAircraft = FighterAircraftTemplates.Build(ctx, AircraftMissileTemplates.PlayerCruise(ctx),
            AircraftMissileTemplates.PlayerAirToAir(ctx), BombTemplates.Player(ctx));
        ctx.EnemyAircraft = EnemyAircraftTemplates.Build(ctx, AircraftMissileTemplates.EnemyAirToAir(ctx),
            AircraftMissileTemplates.EnemyAirToSurface(ctx), enemyBullet);
        ctx.Spacecraft = SpacecraftTemplate.Build(ctx, enemyBullet, BombTemplates.Spacecraft(ctx));
        ctx.Astra = StrikeWeaponTemplate.Build(ctx);
        AirDefenseBuilder.Build(ctx);
        StrikeConsoleBuilder.Build(ctx);
        ctx.Hud.Root.AddComponent<BombControl>();
    }
}
