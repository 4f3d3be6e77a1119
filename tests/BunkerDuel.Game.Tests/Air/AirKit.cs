using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.EnemyAircraft;
using BunkerDuel.Game.Air.FighterAircraft;
using BunkerDuel.Game.Battle;
using BunkerDuel.Game.Tests.Battle;

namespace BunkerDuel.Game.Tests.Air;

/// <summary>
/// Templates laid out as the battle's should be: aircraft with a kinematic body and a trigger box on the root, muzzles
/// and launch points clear of their own box, projectiles with a trigger and a gravity-free body. Effects are empty
/// objects named after what leaves them, so a test counts them by name.
/// </summary>
internal static class AirKit
{
    public const string PlayerWreck = "PlayerWreck";
    public const string EnemyWreck = "EnemyWreck";
    public const string ZazuzToken = "ZazuzToken";
    public const string BulletSpark = "BulletSpark";

    public static SceneObject PlayerAircraft<T>(bool guns = false, SceneObject? cruiseMissile = null, SceneObject? airToAirMissile = null)
        where T : PlayerRootFighterAircrafts, new()
    {
        var o = Unit("PlayerAircraft", Tags.WarriorAircraft);
        var a = o.AddComponent<T>();
        a.spawner = [o.CreateChild("MuzzleTop", new Vector3(0.8f, 0.2f, 0)), o.CreateChild("MuzzleBottom", new Vector3(0.8f, -0.2f, 0))];
        a.BombSpawner = o.CreateChild("LaunchPoint", new Vector3(1.5f, 0, 0));
        a.BombSpawner.Tag = Tags.WarriorAircraftBombSpawner;
        a.PlayerWeaponHealthBar = o.CreateChild("HealthBar", new Vector3(0, 0.6f, 0));
        a.OnDestroyEffect = new SceneObject(PlayerWreck);
        if (guns) a.Aircraft_Bullet = Bullet<Bullet_PlayerAircraft1>("PlayerBullet");
        a.CruiseMissile = cruiseMissile;
        a.AirToAirMissile = airToAirMissile;
        return o;
    }

    public static SceneObject EnemyAircraft<T>(bool guns = false, SceneObject? airToAirMissile = null, SceneObject? airToSurfaceMissile = null)
        where T : EnemyRootAircrafts, new()
    {
        var o = Unit("EnemyAircraft", Tags.EnemyAircraft);
        var a = o.AddComponent<T>();
        a.spawner = [o.CreateChild("Muzzle", new Vector3(-0.8f, 0, 0))];
        a.EA_MissileLauncher = o.CreateChild("MissileLauncher", new Vector3(-1.5f, 0, 0));
        a.HealthBar = o.CreateChild("HealthBar", new Vector3(0, 0.6f, 0));
        a.OnDestroyEffect = new SceneObject(EnemyWreck);
        a.ZAzuz = new SceneObject(ZazuzToken);
        if (guns) a.Aircraft_Bullet = Bullet<Bullet_EnemyAircraft1>("EnemyBullet");
        a.EATA_Missile = airToAirMissile;
        a.EATS_Missile = airToSurfaceMissile;
        return o;
    }

    public static SceneObject Bullet<T>(string name) where T : Behaviour, new()
    {
        var o = new SceneObject(name);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Kind = BodyKind.Kinematic;
        rb.GravityScale = 0;
        Trigger(o, 0.1f);
        if (o.AddComponent<T>() is Bullet_PlayerAircraft1 bullet) bullet.OnDestroyEffect = new SceneObject(BulletSpark);
        return o;
    }

    /// <summary>A missile of kind <typeparamref name="T"/>; its destruction effect is named after it plus "Burst".</summary>
    public static SceneObject Missile<T>() where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        Trigger(o, 0.15f);
        var missile = o.AddComponent<T>();
        typeof(T).GetField("OnDestroyEffect")?.SetValue(missile, new SceneObject(typeof(T).Name + "Burst"));
        return o;
    }

    /// <summary>A trigger area with no body, as terrain, boundaries, launch zones and remover zones are.</summary>
    public static SceneObject Zone(Scene scene, string name, string tag, Vector2 at, Vector2 size, bool trigger = true)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A damageable that notes every hit, with a trigger circle so that what flies into it is told.</summary>
    public static Dummy Dummy(Scene scene, string name, Vector2 at, float radius = 0.4f, string tag = "")
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(at, 0);
        Trigger(o, radius);
        return o.AddComponent<Dummy>();
    }

    /// <summary>The deployment, with <paramref name="aircraft"/> as the FA1 template, sending aircraft from <paramref name="at"/>.</summary>
    public static WeaponActivationCheckingManagement Deployment(Scene scene, SceneObject aircraft, Vector2 at)
    {
        var deployment = scene.CreateObject("Deployment").AddComponent<WeaponActivationCheckingManagement>();
        deployment.Aircrafts = [aircraft];
        scene.FindObjectOfType<BattleReport>()?.HandTo(aircraft);
        deployment.AircraftSpawnPoint = scene.CreateObject("AircraftSpawnPoint");
        deployment.AircraftSpawnPoint.Transform.Position = new Vector3(at, 0);
        return deployment;
    }

    public static T Only<T>(BattleRig rig, string name) where T : class => rig.Named(name).Single().GetComponent<T>()!;

    private static SceneObject Unit(string name, string tag)
    {
        var o = new SceneObject(name) { Tag = tag };
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Kind = BodyKind.Kinematic;
        rb.GravityScale = 0;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.5f);
        box.IsTrigger = true;
        return o;
    }

    private static void Trigger(SceneObject o, float radius)
    {
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
    }
}
