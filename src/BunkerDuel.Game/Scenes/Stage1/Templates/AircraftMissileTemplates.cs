using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;
using BunkerDuel.Engine.Physics;
using BunkerDuel.Game.Air.Missiles;
using BunkerDuel.Game.Looks;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The twelve aircraft missiles, kinds 1 to 3 of each family: homing bodies without gravity, one trigger by side,
/// a trail behind. The player's launch with the launch point's rotation and fly along +x; the enemy's launch without
/// rotation and fly against it, so they are drawn nose at −x. Their names are what the HUD shows on a lock, short enough for its header.
/// </summary>
public static class AircraftMissileTemplates
{
    private static readonly MissileFamily<PlayerRootWarriorAircraft_AirToAirMissiles> PlayerAirToAirs = new("FA", " missile",
        kind => MissileSilhouettes.AirToAir(kind, SidePalette.Player, noseAtMinusX: false), AircraftMissileTuning.AirToAirRadius,
        CollisionRole.PlayerMissile, SidePalette.Player, static (m, effect) => m.OnDestroyEffect = effect);

    private static readonly MissileFamily<PlayerRootWarriorAircraft_AirToSurfaceMissiles> PlayerCruises = new("FA", " cruise missile",
        kind => MissileSilhouettes.AirToSurface(kind, SidePalette.Player, noseAtMinusX: false), AircraftMissileTuning.AirToSurfaceRadius,
        CollisionRole.PlayerMissile, SidePalette.Player, static (m, effect) => m.OnDestroyEffect = effect);

    private static readonly MissileFamily<EnemyRootAircraft_AirToAirMissiles> EnemyAirToAirs = new("EA", " missile",
        kind => MissileSilhouettes.AirToAir(kind, SidePalette.Enemy, noseAtMinusX: true), AircraftMissileTuning.AirToAirRadius,
        CollisionRole.EnemyMissile, SidePalette.Enemy, static (m, effect) => m.OnDestroyEffect = effect);

    private static readonly MissileFamily<EnemyRootAircraft_AirToSurfaceMissiles> EnemyAirToSurfaces = new("EA", " rocket",
        kind => MissileSilhouettes.AirToSurface(kind, SidePalette.Enemy, noseAtMinusX: true), AircraftMissileTuning.AirToSurfaceRadius,
        CollisionRole.EnemyMissile, SidePalette.Enemy, static (m, effect) => m.OnDestroyEffect = effect);

    public static SceneObject[] PlayerAirToAir(Stage1Context ctx) =>
    [
        PlayerAirToAirs.Kind<AirToAirMissile>(ctx, 1),
        PlayerAirToAirs.Kind<ATASSTW2Missile_PlayerAircraft2>(ctx, 2),
        PlayerAirToAirs.Kind<ATASSTW3Missile_PlayerAircraft3>(ctx, 3),
    ];

    public static SceneObject[] PlayerCruise(Stage1Context ctx) =>
    [
        PlayerCruises.Kind<MissileWarriorAircraft1>(ctx, 1),
        PlayerCruises.Kind<ATSSSTW2MissileScript>(ctx, 2),
        PlayerCruises.Kind<ATSSTW3Missile_Player>(ctx, 3),
    ];

    public static SceneObject[] EnemyAirToAir(Stage1Context ctx) =>
    [
        EnemyAirToAirs.Kind<E_ATA_EA1_Missile>(ctx, 1),
        EnemyAirToAirs.Kind<E_ATA_EA2_Missile>(ctx, 2),
        EnemyAirToAirs.Kind<E_ATA_EA3_Missile>(ctx, 3),
    ];

    public static SceneObject[] EnemyAirToSurface(Stage1Context ctx) =>
    [
        EnemyAirToSurfaces.Kind<E_ATS_EA1_Missile>(ctx, 1),
        EnemyAirToSurfaces.Kind<E_ATS_EA2_Missile>(ctx, 2),
        EnemyAirToSurfaces.Kind<E_ATS_EA3_Missile>(ctx, 3),
    ];

    /// <summary>A homing missile's template: its look, a body without gravity, its trigger, its component and its trail.</summary>
    internal static T Missile<T>(string name, Shape[] look, CollisionRole role, float radius, SidePalette side) where T : Behaviour, new()
    {
        var o = UnitParts.Template(name);
        UnitParts.Look(o, DrawOrder.Missile, look);
        UnitParts.Body(o, BodyKind.Dynamic, gravityScale: 0f, mass: AircraftMissileTuning.Mass);
        UnitParts.Circle(o, role, radius);
        var missile = o.AddComponent<T>();
        AddTrail(o, side);
        return missile;
    }

    /// <summary>
    /// Puffs behind the missile, shrinking and fading: the newest is flame, the rest smoke with a touch of the side's
    /// colour, so a volley's paths can be followed and told apart.
    /// </summary>
    internal static void AddTrail(SceneObject missile, SidePalette side)
    {
        int n = AircraftMissileTuning.TrailPuffs;
        var trail = missile.AddComponent<PathTrail>();
        trail.Spacing = AircraftMissileTuning.TrailSpacing;
        trail.Puffs = new SceneObject?[n];
        var smoke = Colour.White.Mix(side.Highlight, 0.3f);
        for (int i = 0; i < n; i++)
        {
            float t = n > 1 ? i / (float)(n - 1) : 0f;
            float size = AircraftMissileTuning.TrailFirstSize + (AircraftMissileTuning.TrailLastSize - AircraftMissileTuning.TrailFirstSize) * t;
            var puff = UnitParts.Child(missile, "TrailPuff" + i, Vector2.Zero);
            var look = UnitParts.Look(puff, DrawOrder.Missile - 1,
                MissileSilhouettes.Puff(size, i == 0 ? MissileSilhouettes.Flame : smoke.Mix(MissileSilhouettes.Smoke, t * 0.6f)));
            look.Opacity = AircraftMissileTuning.TrailFirstOpacity + (AircraftMissileTuning.TrailLastOpacity - AircraftMissileTuning.TrailFirstOpacity) * t;
            trail.Puffs[i] = puff;
        }
    }
}
