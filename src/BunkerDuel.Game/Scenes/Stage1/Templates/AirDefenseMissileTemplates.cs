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
    private static readonly MissileFamily<AirDefenseMissileRoot> Players = new("ADSS", " SAM",
        kind => MissileSilhouettes.AirDefense(kind, SidePalette.Player), AirDefenseTuning.MissileRadius,
        CollisionRole.PlayerMissile, SidePalette.Player, static (m, effect) => m.OnDestroyEffect = effect);

    private static readonly MissileFamily<AirDefenseMissileRoot> Enemies = new("EADSS", " SAM",
        kind => MissileSilhouettes.AirDefense(kind, SidePalette.Enemy), AirDefenseTuning.MissileRadius,
        CollisionRole.EnemyMissile, SidePalette.Enemy, static (m, effect) => m.OnDestroyEffect = effect);

    public static SceneObject[] Player(Stage1Context ctx) =>
    [
        Players.Kind<PlayerADSS1Missile>(ctx, 1),
        Players.Kind<PlayerADSS2Missile>(ctx, 2),
        Players.Kind<PlayerADSS3Missile>(ctx, 3),
    ];

    public static SceneObject[] Enemy(Stage1Context ctx) =>
    [
        Enemies.Kind<EnemyADSS1Missile>(ctx, 1),
        Enemies.Kind<EnemyADSS2Missile>(ctx, 2),
        Enemies.Kind<EnemyADSS3Missile>(ctx, 3),
    ];
}
