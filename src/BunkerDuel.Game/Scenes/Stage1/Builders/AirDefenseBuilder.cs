using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Game.Air.AirDefense;
using BunkerDuel.Game.Scenes.Stage1.Silhouettes;
using BunkerDuel.Game.Scenes.Stage1.Templates;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.AirDefenseTuning;
using static BunkerDuel.Game.Scenes.Stage1.Tuning.FieldTuning;

namespace BunkerDuel.Game.Scenes.Stage1.Builders;

/// <summary>
/// The two air-defense stations, by their bases (the player's on the ground, the enemy's on its bunker's roof): a launch rail and three concentric radar
/// zones, all switched off until the station's start chooses one. A zone's role lets it see only the other side's
/// aircraft and missiles, so a station never locks on to its own salvo.
/// </summary>
public static class AirDefenseBuilder
{
    public static void Build(Stage1Context ctx)
    {
        var scene = ctx.Scene;
        var player = Station(scene, "AirDefenseStation", new Vector2(PlayerAirDefenseX, PlayerStationY), SidePalette.Player, mirrored: false);
        var station = player.AddComponent<AirDefenseStation>();
        var zones = Zones<PlayerADCollider>(player, "PlayerADCL", CollisionRole.PlayerRadar);
        (station.PlayerADCL1, station.PlayerADCL2, station.PlayerADCL3) = (zones[0], zones[1], zones[2]);
        station.MissileLauncher = UnitParts.Child(player, "MissileLauncher", LauncherAt);
        var missiles = AirDefenseMissileTemplates.Player(ctx);
        (station.ADSS1Missile, station.ADSS2Missile, station.ADSS3Missile) = (missiles[0], missiles[1], missiles[2]);

        var enemy = Station(scene, "EnemyAirDefenseStation", new Vector2(EnemyAirDefenseX, EnemyStationY), SidePalette.Enemy, mirrored: true);
        var enemyStation = enemy.AddComponent<EnemyAirDefenseStation>();
        var enemyZones = Zones<EnemyADCollider>(enemy, "EnemyADCL", CollisionRole.EnemyRadar);
        (enemyStation.EnemyADCL1, enemyStation.EnemyADCL2, enemyStation.EnemyADCL3) = (enemyZones[0], enemyZones[1], enemyZones[2]);
        enemyStation.EnemyMissileLauncher = UnitParts.Child(enemy, "EnemyMissileLauncher", LauncherAt);
        var enemyMissiles = AirDefenseMissileTemplates.Enemy(ctx);
        (enemyStation.EnemyADSS1Missile, enemyStation.EnemyADSS2Missile, enemyStation.EnemyADSS3Missile) =
            (enemyMissiles[0], enemyMissiles[1], enemyMissiles[2]);
    }

    private static SceneObject Station(Scene scene, string name, Vector2 at, SidePalette side, bool mirrored)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        if (mirrored) o.Transform.LocalScale = new Vector3(-1, 1, 1);
        UnitParts.Look(o, DrawOrder.Station, StationSilhouettes.Station(side));
        return o;
    }

    private static SceneObject[] Zones<T>(SceneObject station, string name, CollisionRole role) where T : Behaviour, new()
    {
        var zones = new SceneObject[ZoneRadii.Length];
        for (int i = 0; i < zones.Length; i++)
        {
            var zone = UnitParts.Child(station, name + (i + 1), Vector2.Zero);
            UnitParts.Circle(zone, role, ZoneRadii[i]);
            zone.AddComponent<T>();
            zone.SetActive(false);
            zones[i] = zone;
        }
        return zones;
    }
}
