/*
 * Creates a scene object for each spawner and hands it its units and its spawn place from the
 * context. The context's values are read here once, so they must be filled in before Build runs.
 * Nothing is returned, as the spawners live on in the scene.
 */
using BunkerDuel.Engine;
using BunkerDuel.Game.Battle;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>The enemy's three spawners: ground units, aircraft and the spacecraft.</summary>
public static class SpawnersBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        var ground = scene.CreateObject("Enemy").AddComponent<Enemy>();
        ground.Weapons = ctx.EnemyGround;
        ground.TankSpawner = ctx.Spawns.EnemyGround;

        var aircraft = scene.CreateObject("EnemyAircraftSpawner").AddComponent<EnemyAircraftSpawnerScript>();
        aircraft.EnemyAircrafts = ctx.EnemyAircraft;
        aircraft.EnemyAircraftsSpawner = ctx.Spawns.EnemyAircraft;

        var spacecraft = scene.CreateObject("EnemySpacecraftSpawner").AddComponent<EnemySpacecraftSpawnerScript>();
        spacecraft.EnemySpacecraft = ctx.Spacecraft;
        spacecraft.EnemySpacecraftSpawner = ctx.Spawns.Spacecraft;
    }
}
