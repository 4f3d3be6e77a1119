using BunkerDuel.Engine;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Tuning;

namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>
/// The six air-defense missiles, ADSS1 to ADSS3 of each station: launched without rotation they rise along +y, so they
/// are drawn nose up, and leave a trail like the aircraft missiles.
/// </summary>
public static class AirDefenseMissileTemplates
{
    public static SceneObject[] Player(Stage1Context ctx) =>
    [
        Player<PlayerADSS1Missile>(ctx, 1),
        Player<PlayerADSS2Missile>(ctx, 2),
        Player<PlayerADSS3Missile>(ctx, 3),
    ];

    public static SceneObject[] Enemy(Stage1Context ctx) =>
    [
        Enemy<EnemyADSS1Missile>(ctx, 1),
        Enemy<EnemyADSS2Missile>(ctx, 2),
        Enemy<EnemyADSS3Missile>(ctx, 3),
    ];

    private static SceneObject Player<T>(Stage1Context ctx, int kind) where T : PlayerRootAirDefenseMissiles, new()
    {
        var m = AircraftMissileTemplates.Missile<T>("ADSS" + kind + " SAM", MissileSilhouettes.AirDefense(kind, SidePalette.Player),
            CollisionRole.PlayerMissile, AirDefenseTuning.MissileRadius[kind - 1], SidePalette.Player);
        m.OnDestroyEffect = ctx.Effects.Explosion;
        return m.Object;
    }

    private static SceneObject Enemy<T>(Stage1Context ctx, int kind) where T : EnemyRootAirDefenseMissiles, new()
    {
        var m = AircraftMissileTemplates.Missile<T>("EADSS" + kind + " SAM", MissileSilhouettes.AirDefense(kind, SidePalette.Enemy),
            CollisionRole.EnemyMissile, AirDefenseTuning.MissileRadius[kind - 1], SidePalette.Enemy);
        m.OnDestroyEffect = ctx.Effects.Explosion;
        return m.Object;
    }
}
