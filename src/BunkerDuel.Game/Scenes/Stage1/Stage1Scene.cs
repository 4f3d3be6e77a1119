using BunkerDuel.Engine;
using BunkerDuel.Game.Hud;
using BunkerDuel.Game.Scenes.Stage1.Builders;
using BunkerDuel.Game.Scenes.Stage1.Templates;

namespace BunkerDuel.Game.Scenes.Stage1;

/// <summary>
/// The battle. Creation order is start order, so what is read is made before its readers: the store and the stat
/// sheets before the bases and the deployment, a unit's templates before whoever creates the unit.
/// </summary>
public static class Stage1Scene
{
    public const string Name = "Stage1";

    public static void Build(Scene scene)
    {
        var ctx = new Stage1Context(scene) { Effects = EffectTemplates.Build() };
        CoreBuilder.Build(ctx);
        StatSheetsBuilder.Build(ctx);
        FieldBuilder.Build(ctx);
        HudBuilder.Build(ctx);
        BasesBuilder.Build(ctx);
        DirectorBuilder.Build(ctx);
        // ground forces
        PoolsBuilder.Build(ctx);
        ctx.PlayerTanks = PlayerTankTemplates.Build(ctx);
        ctx.PlayerCannons = PlayerCannonTemplates.Build(ctx);
        ctx.EnemyGround = EnemyGroundDraw.Of(EnemyTankTemplates.Build(ctx), EnemyCannonTemplates.Build(ctx));
        // air forces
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
        DeploymentBuilder.Build(ctx);
        SpawnersBuilder.Build(ctx);
    }
}
