using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Ground.Ammunition;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The fifteen pooled projectiles, by ammunition code. Each is tagged for the boundaries, carries the projectile
/// kind whose damage its code stands for (the "T4", "C3" and "PA1" rounds have none: they carry the bare projectile,
/// which deals no damage), and is one solid circle in
/// its side's shot role on a falling body: it meets the other side's hitboxes as triggers (damage) and anything
/// solid of theirs, the terrain and the edges as collisions (back to its pool). Its trail follows the flight, and
/// every hit leaves a spark.
/// </summary>
public static class ProjectileTemplates
{
    public static IReadOnlyDictionary<string, SceneObject> Build(Stage1Context ctx)
    {
        var templates = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var row in ProjectileTuning.Pools) templates.Add(row.Code, Projectile(row, ctx.Effects.Spark));
        return templates;
    }

    private static SceneObject Projectile(ProjectileRow row, SceneObject spark)
    {
        var (name, kind) = Kind(row.Code);
        var o = UnitParts.Template(name, Tags.Tank1Bullet);
        o.Transform.Position = new Vector3(ProjectileTuning.Parking, 0);
        kind(o);
        UnitParts.Body(o, BodyKind.Dynamic, row.GravityScale, row.Mass);
        UnitParts.Circle(o, row.Side == BattleSide.Player ? CollisionRole.PlayerShot : CollisionRole.EnemyShot, row.Radius);
        UnitParts.Look(o, DrawOrder.Projectile, ShotSilhouettes.Head(row.Side, row.Radius));
        o.AddComponent<ImpactSpark>().Spark = spark;
        var trail = UnitParts.Child(o, "Trail", Vector2.Zero);
        UnitParts.Look(trail, DrawOrder.Projectile - 1, ShotSilhouettes.Trail(row.Side, row.Radius, row.TrailLength));
        trail.AddComponent<FlightTrail>();
        return o;
    }

    // A round without a kind of its own deals nothing, but still goes back to its pool when it strikes something solid.
    private static void NoKind(SceneObject o) => o.AddComponent<AmmunitionDestroyer>();

    // The pool's template field names the object; the kind is the one whose damage the code stands for.
    private static (string Name, Action<SceneObject> Kind) Kind(string code) => code switch
    {
        "T1" => ("Bullet", o => o.AddComponent<Bullet>()),
        "T2" => ("Tank2Bullet", o => o.AddComponent<Tank2Bullet>()),
        "C1" => ("Cannon1Shell", o => o.AddComponent<EnemyCannn1Shell>()),
        "T3" => ("Tank3Bullet", o => o.AddComponent<Tank3Bullet>()),
        "C2" => ("Cannon2Shell", o => o.AddComponent<Cannon2Shell>()),
        "T4" => ("Tank4Bullet", NoKind),
        "C3" => ("Cannon3Shell", NoKind),
        "PT1" => ("PlayerTank1Bullet", o => o.AddComponent<PlayerTank1Bullet>()),
        "PT2" => ("PlayerTank2Bullet", o => o.AddComponent<PlayerTank2Bullet>()),
        "PT3" => ("PlayerTank3Bullet", o => o.AddComponent<PlayerTank3Bullet>()),
        "PT4" => ("PlayerTank4Bullet", o => o.AddComponent<PlayerTank4Bullet>()),
        "PC1" => ("PlayerCannon1Shell", o => o.AddComponent<PlayerCannon1Shell>()),
        "PC2" => ("PlayerCannon2Shell", o => o.AddComponent<PlayerCannon2Shell>()),
        "PC3" => ("PlayerCannon3Shell", o => o.AddComponent<PlayerCannon3Shell>()),
        "PA1" => ("PlayerAircraft1Bullet", NoKind),
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "No pool has this ammunition code."),
    };
}
