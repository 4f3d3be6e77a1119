using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The enemy's fighters EA1 to EA3. Their root is mirrored, as the enemy's ground units' are, so they face left and
/// their bar, scaled by minus the health left, fills the right way. They fly on a kinematic body at the velocity they
/// set themselves, without gravity; one trigger box on the root.
/// </summary>
public static class EnemyAircraftTemplates
{
    /// <param name="airToAir">The air-to-air missiles of kinds 1 to 3.</param>
    /// <param name="airToSurface">The air-to-surface missiles of kinds 1 to 3.</param>
    /// <param name="bullet">The enemy gun bullet, <see cref="Bullet"/>.</param>
    public static SceneObject[] Build(Stage1Context ctx, SceneObject[] airToAir, SceneObject[] airToSurface, SceneObject bullet) =>
    [
        Kind<EnemyAircraftMainScript1>(ctx, 1, bullet, airToAir[0], airToSurface[0]),
        Kind<EnemyAircraftMainScript2>(ctx, 2, bullet, airToAir[1], airToSurface[1]),
        Kind<EnemyAircraftMainScript3>(ctx, 3, bullet, airToAir[2], airToSurface[2]),
    ];

    /// <summary>The enemy gun bullet, of the aircraft and the spacecraft: it moves itself to the left, its trail turned behind it.</summary>
    public static SceneObject Bullet(Stage1Context ctx)
    {
        var o = UnitParts.Template("Enemy aircraft bullet");
        UnitParts.Look(o, DrawOrder.Projectile, ShotSilhouettes.Head(BattleSide.Enemy, EnemyAircraftTuning.BulletRadius));
        var trail = UnitParts.Child(o, "Trail", Vector2.Zero, 180f);
        UnitParts.Look(trail, DrawOrder.Projectile - 1, ShotSilhouettes.Trail(BattleSide.Enemy, EnemyAircraftTuning.BulletRadius, EnemyAircraftTuning.BulletTrail));
        UnitParts.Body(o, BodyKind.Kinematic, gravityScale: 0f);
        UnitParts.Circle(o, CollisionRole.EnemyBullet, EnemyAircraftTuning.BulletRadius);
        o.AddComponent<Bullet_EnemyAircraft1>();
        return o;
    }

    private static SceneObject Kind<T>(Stage1Context ctx, int kind, SceneObject bullet, SceneObject airToAir, SceneObject airToSurface)
        where T : EnemyRootAircrafts, new()
    {
        var row = EnemyAircraftTuning.Kinds[kind - 1];
        var o = UnitParts.Template("EA" + kind, Tags.EnemyAircraft);
        o.Transform.LocalScale = new Vector3(-1, 1, 1);
        UnitParts.Look(o, DrawOrder.Aircraft, EnemyAircraftSilhouettes.Of(kind));
        UnitParts.Body(o, BodyKind.Kinematic, gravityScale: 0f);
        UnitParts.Box(o, CollisionRole.EnemyAircraft, row.Box);
        var aircraft = o.AddComponent<T>();
        aircraft.spawner = new SceneObject?[row.Muzzles.Length];
        for (int i = 0; i < row.Muzzles.Length; i++) aircraft.spawner[i] = UnitParts.Child(o, "Muzzle" + i, row.Muzzles[i]);
        aircraft.EA_MissileLauncher = UnitParts.Child(o, "MissileLauncher", row.MissileLauncher);
        aircraft.timeForFire = EnemyAircraftTuning.TimeForFire;
        aircraft.OnDestroyEffect = ctx.Effects.Explosion;
        aircraft.ZAzuz = ctx.Effects.Token;
        aircraft.Aircraft_Bullet = bullet;
        aircraft.EATA_Missile = airToAir;
        aircraft.EATS_Missile = airToSurface;
        // Full until the first hit: the aircraft scales its bar by minus the health left.
        aircraft.HealthBar = UnitParts.HealthBar(o, row.BarAt, row.BarWidth, Palette.EnemyHighlight, mirroredRoot: true);
        aircraft.HealthBar.Transform.LocalScale = new Vector3(-1, 1, 1);
        UnitParts.LevelBadge(o, row.BarAt, row.BarWidth, SidePalette.Enemy.Highlight, SidePalette.Enemy.Dark);
        return o;
    }
}
