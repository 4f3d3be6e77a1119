using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The player's fighters FA1 to FA3, facing right. The aircraft moves itself by its position, so its body is
/// kinematic and free of gravity; its one trigger box is on the root, where enemy missiles and bullets find it.
/// </summary>
public static class FighterAircraftTemplates
{
    /// <param name="cruise">The cruise missiles of kinds 1 to 3.</param>
    /// <param name="airToAir">The air-to-air missiles of kinds 1 to 3.</param>
    /// <param name="bomb">The one bomb template all of them drop, whose blast radius they set.</param>
    public static SceneObject[] Build(Stage1Context ctx, SceneObject[] cruise, SceneObject[] airToAir, SceneObject bomb)
    {
        var bullet = Bullet(ctx);
        return
        [
            Kind<WariorAircraft1>(ctx, 1, bullet, cruise[0], airToAir[0], bomb),
            Kind<WarriorAircraft2>(ctx, 2, bullet, cruise[1], airToAir[1], bomb),
            Kind<WarriorAircraft3>(ctx, 3, bullet, cruise[2], airToAir[2], bomb),
        ];
    }

    /// <summary>The gun bullet, with the shells' head and trail: it moves itself to the right, so it too rides a kinematic body.</summary>
    public static SceneObject Bullet(Stage1Context ctx)
    {
        var o = UnitParts.Template("Aircraft bullet");
        UnitParts.Look(o, DrawOrder.Projectile, ShotSilhouettes.Head(BattleSide.Player, FighterAircraftTuning.BulletRadius));
        var trail = UnitParts.Child(o, "Trail", Vector2.Zero);
        UnitParts.Look(trail, DrawOrder.Projectile - 1, ShotSilhouettes.Trail(BattleSide.Player, FighterAircraftTuning.BulletRadius, FighterAircraftTuning.BulletTrail));
        UnitParts.Body(o, BodyKind.Kinematic, gravityScale: 0f);
        UnitParts.Circle(o, CollisionRole.PlayerBullet, FighterAircraftTuning.BulletRadius);
        o.AddComponent<Bullet_PlayerAircraft1>().OnDestroyEffect = ctx.Effects.Spark;
        return o;
    }

    private static SceneObject Kind<T>(Stage1Context ctx, int kind, SceneObject bullet, SceneObject cruise, SceneObject airToAir,
        SceneObject bomb) where T : PlayerRootFighterAircrafts, new()
    {
        var row = FighterAircraftTuning.Kinds[kind - 1];
        var o = UnitParts.Template("FA" + kind, Tags.WarriorAircraft);
        UnitParts.Look(o, DrawOrder.Aircraft, FighterSilhouettes.Of(kind));
        UnitParts.Body(o, BodyKind.Kinematic, gravityScale: 0f);
        UnitParts.Box(o, CollisionRole.PlayerAircraft, row.Box);
        var aircraft = o.AddComponent<T>();
        aircraft.spawner = new SceneObject?[row.Muzzles.Length];
        for (int i = 0; i < row.Muzzles.Length; i++) aircraft.spawner[i] = UnitParts.Child(o, "Muzzle" + i, row.Muzzles[i]);
        aircraft.BombSpawner = UnitParts.Child(o, "LaunchPoint", row.LaunchPoint);
        aircraft.BombSpawner.Tag = Tags.WarriorAircraftBombSpawner;
        aircraft.timeForFire = FighterAircraftTuning.TimeForFire;
        aircraft.LowestY = FieldTuning.AircraftFloorY;
        aircraft.Tips = ctx.Tips;
        aircraft.OnDestroyEffect = ctx.Effects.Explosion;
        aircraft.Aircraft_Bullet = bullet;
        aircraft.Bomb = bomb;
        aircraft.CruiseMissile = cruise;
        aircraft.AirToAirMissile = airToAir;
        aircraft.PlayerWeaponHealthBar = UnitParts.HealthBar(o, row.BarAt, row.BarWidth, Palette.PlayerHighlight);
        UnitParts.LevelBadge(o, row.BarAt, row.BarWidth, SidePalette.Player.Highlight, SidePalette.Player.Dark);
        return o;
    }
}
